namespace Vantor;

public abstract partial class BaseUnitInfoCanvas<UnitData, UI, Notifier>
{
    /// <summary>The field through which a unit asks for an entry.</summary>
    [Serializable]
    public struct Ref
    {
        public short index;
        public short uiIndex;
        public Renderer mainRenderer;

        /// <summary>From the renderer's parent, in its turned frame.</summary>
        public Vector3 offset;

        [Transient]
        private Notifier? _notifier;

        public readonly UI? UI => _notifier?.UI;

        public void SetEnabled(LevelPlayer player, UnitData unitData)
        {
            if (_notifier is null || !_notifier.IsAlive() || _notifier.SceneObject != mainRenderer.SceneObject)
                _notifier = mainRenderer.SceneObject.GetOrAdd<Notifier>();
            _notifier.SetEnabled(mainRenderer, unitData, AutoSingelton<Set>.Get(player, index), uiIndex);
            _notifier.offset = offset;
        }

        public readonly void SetDisabled() => _notifier?.SetDisabled();

        public readonly void UpdateData(UnitData unitData) => _notifier?.unitData = unitData;
    }

    /// <summary>Sits on a unit's main renderer, and keeps the unit in the shared set while a camera sees it.</summary>
    public abstract class BaseUnitRendererNotifier : Component, IVisibilityHandler
    {
        [Transient]
        public UnitData unitData = default!;
        public Vector3 offset;

        private Set? _hashSet;
        private Transform _tr = null!;

        public UI? UI { get; internal set; }
        public short UIIndex { get; private set; }
        public Vector3 WorldPoint => _tr.Position + (_tr.Rotation * offset);
        public Quaternion WorldRotation => _tr.Rotation;

        /// <summary>A notifier that is already registered stays with its set, and only takes the new data.</summary>
        public void SetEnabled(Renderer renderer, UnitData unitData, Set set, short uiIndex)
        {
            _tr = renderer.Transform.Parent ?? renderer.Transform;
            (UIIndex, this.unitData) = (uiIndex, unitData);
            if (_hashSet is not null)
                return;
            _hashSet = set;
            renderer.WatchVisibility();
            OnVisibilityChanged(renderer.IsVisible);
        }

        public void SetDisabled()
        {
            OnVisibilityChanged(false);
            _hashSet = null;
        }

        public void OnVisibilityChanged(bool visible)
        {
            if (visible)
                _hashSet?.Add((Notifier)this);
            else
                _hashSet?.Remove((Notifier)this);
        }

        protected override void OnTeardown() => SetDisabled();
    }
}
