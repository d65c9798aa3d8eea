using Vantor.Core.Components;

namespace Vantor.Platformer;

/// <summary>
/// A camera area: while the camera trigger that follows the player is inside, it pushes its settings onto the level's
/// side camera with its priority, and it may hold the frame within limits around its centre.
/// </summary>
public sealed class Camera2DComponent : ComponentDefinition<Camera2DComponent.Data>
{
    public static class Inputs
    {
        public const int Enable = 0;

        /// <summary>Switches the area off and lets the camera go.</summary>
        public const int Disable = 1;

        /// <summary>Takes the priority that arrives.</summary>
        [Takes(typeof(int))]
        public const int SetPriority = 2;

        /// <summary>Holds the camera on the area whatever the player does.</summary>
        public const int Force = 3;
        public const int Release = 4;
    }

    /// <summary>An empty polygon, where an outline starts.</summary>
    public static Collider2DShape DefaultShape => new() { shape = Collider2DShape.Shape.Polygon, points = [] };

    [Serializable]
    public sealed class Data : BaseData
    {
        public Side2DCameraData data = new();

        public override void Start(InitArgs initData) => Start(initData, data);
    }

    /// <summary>
    /// What every camera area shares: the trigger, the priority, forced mode and the limits. Logic inputs: 0 enables
    /// the trigger, 1 disables it, 2 sets the priority, 3 and 4 turn forced mode on and off.
    /// </summary>
    [Serializable]
    public abstract class BaseData : BaseComponent, ISide2DCameraModifier, Trigger2DListener, IChild
    {
        public int priority;

        /// <summary>Frame limits relative to the area's centre; NaN for none.</summary>
        [ValueRange(-1e5, 1e5)]
        public float xMin = float.NaN;

        [ValueRange(-1e5, 1e5)]
        public float xMax = float.NaN;

        [ValueRange(-1e5, 1e5)]
        public float yMin = float.NaN;

        [ValueRange(-1e5, 1e5)]
        public float yMax = float.NaN;
        public Collider2DShape shape = DefaultShape;

        [Stored]
        private bool _startDisabled;

        [Stored]
        private ElementReference _parent = -1;

        [Transient]
        private Collider2D? _collider;

        [Transient]
        private Side2DCameraData _data = null!;

        [Transient]
        private LevelPlayer _player = null!;

        [Transient]
        private int _cPriority;

        [Transient]
        private bool _forcedMode;

        [Transient]
        private bool _touchingTarget;

        [Transient]
        private bool _active;

        [Transient]
        public Side2DCamera? Camera { get; private set; }

        public bool StartDisabled
        {
            get => _startDisabled;
            set => _startDisabled = value;
        }

        public ElementReference Parent
        {
            get => _parent;
            set => _parent = value;
        }

        public bool IsActive => _active;

        public int CurrentPriority => _cPriority;

        public Collider2D? Collider => _collider;

        /// <summary>Holds the frame inside [centre + min, centre + max] on each limited side; the upper limit wins.</summary>
        public void UpdatePosition(ref ISide2DCameraModifier.UpdateArgs args, ref ISide2DCameraModifier.UpdateData data)
        {
            var centre = _data.centerData.Position;
            var e = args.extends;
            if (!float.IsNaN(xMin))
                data.newPos.X = MathF.Max(data.newPos.X, centre.X + xMin + e.X);
            if (!float.IsNaN(xMax))
                data.newPos.X = MathF.Min(data.newPos.X, centre.X + xMax - e.X);
            if (!float.IsNaN(yMin))
                data.newPos.Y = MathF.Max(data.newPos.Y, centre.Y + yMin + e.Y);
            if (!float.IsNaN(yMax))
                data.newPos.Y = MathF.Min(data.newPos.Y, centre.Y + yMax - e.Y);
        }

        public void TriggerEntered2D(Trigger2DCallbacks sender, Collider2D collider) => Touch(collider, true);

        public void TriggerExited2D(Trigger2DCallbacks sender, Collider2D collider) => Touch(collider, false);

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.Enable:
                    if (_collider is not null)
                        _collider.Enabled = true;
                    break;
                case Inputs.Disable:
                    if (_collider is not null)
                        _collider.Enabled = false;
                    _touchingTarget = false;
                    UpdateState();
                    break;
                case Inputs.SetPriority when PortValue.TryRead(this, index, input, out int priority):
                    _cPriority = priority;
                    if (_active)
                        Camera!.AddData(_data, _cPriority);
                    break;
                case Inputs.Force:
                    _forcedMode = true;
                    UpdateState();
                    break;
                case Inputs.Release:
                    _forcedMode = false;
                    UpdateState();
                    break;
            }
            return null;
        }

        public override void End()
        {
            if (Camera.IsAlive())
                Camera.RemoveData(_data);
        }

        protected void Start(InitArgs initData, Side2DCameraData data)
        {
            (_cPriority, _data, _player) = (priority, data, initData.player);
            Camera =
                ACameraController.FindOrCreateForLevel<Side2DCamera>(_player)
                ?? throw new InvalidOperationException(
                    "A camera area needs the level's main camera under a side camera rig."
                );
            var layer = (_player.level?.GameSetup ?? GameSetup.DefaultSetup).camera.layer;
            Camera.EnsureTrigger(layer);
            if (!float.IsNaN(xMin) || !float.IsNaN(xMax) || !float.IsNaN(yMin) || !float.IsNaN(yMax))
                data.modifiers = [this];

            var area = ColliderArea.Spawn("camera", initData, position, Quaternion.Identity, layer).Transform;
            _collider = shape.AddCollider(area.SceneObject);
            if (_collider is not null)
            {
                _collider.IsTrigger = true;
                _collider.Enabled = !_startDisabled;
            }
            area.SceneObject.Add<Trigger2DCallbacks>().listener = this;
            data.centerData.CenterObject = area;
        }

        public void Activate()
        {
            Camera!.AddData(_data, _cPriority);
            _active = true;
        }

        public void Deactivate()
        {
            Camera!.RemoveData(_data);
            _active = false;
        }

        private void Touch(Collider2D collider, bool entered)
        {
            // On the camera layer the one solid collider is normally the camera trigger's circle.
            if (collider.IsTrigger)
                return;
            _touchingTarget = entered;
            UpdateState();
        }

        /// <summary>Forced mode only ever activates; otherwise the data follows the trigger.</summary>
        private void UpdateState()
        {
            if (_forcedMode)
            {
                if (!_active)
                    Activate();
            }
            else if (_touchingTarget != _active)
            {
                if (_touchingTarget)
                    Activate();
                else
                    Deactivate();
            }
        }
    }
}
