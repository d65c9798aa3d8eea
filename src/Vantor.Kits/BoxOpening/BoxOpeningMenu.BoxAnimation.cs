namespace Vantor.VuvorIdovudEveze.BoxOpening;

public partial class BoxOpeningMenu
{
    /// <summary>A box's looks: state 0 while it arrives, 1 open, 2 after an item left it.</summary>
    [Serializable]
    public class BoxAnimation
    {
        private const float HideSeconds = 0.2f;

        public UIStates states = null!;

        [Transient]
        private Vector3 _defaultPosition;

        [Transient]
        private RoutineManager.Routine _hideRoutine;

        [Transient]
        private BoxOpeningMenu? _menu;

        public Vector3 Position => states.Transform.Position;

        public void Init() => _defaultPosition = states.Transform.LocalPosition;

        public void Reset()
        {
            _hideRoutine.Stop();
            states.Transform.LocalPosition = _defaultPosition;
        }

        /// <summary>Slides the box from its place to the menu's hiding point.</summary>
        public void Hide(BoxOpeningMenu menu)
        {
            _menu = menu;
            _hideRoutine.Stop();
            _hideRoutine = menu.ActionManager.DoRoutine(
                (progress, _) =>
                    states.Transform.LocalPosition = Vector3.Lerp(_defaultPosition, _menu.BoxHidePosition, progress),
                HideSeconds
            );
        }

        /// <summary>A state past the box's states leaves its look as it is; a box with no states shows none.</summary>
        public void SetState(int state)
        {
            if (states.IsAlive() && (uint)state < (uint)states.states.Length)
                states.SetState(state);
        }

        public float GetCurrentStateDuration() => states.GetCurrentStateDuration();

        public void SetActive(bool active)
        {
            if (states.SceneObject.ActiveSelf != active)
                states.SceneObject.SetActive(active);
        }
    }
}
