/*
 * Routes the pointer events of a menu's area to the current InputHandler. SetEnabled names that
 * handler and switches the component together with the graphic that covers the area. Through
 * TrySetReflectiveHandler a gesture already begun can be passed to a scroll view: the
 * ReflectiveHandler becomes current and replays the events there as a drag, then calls onFinish on
 * release.
 */
namespace Vantor.InventorySystem;

/// <summary>Covers a menu's input area and, while enabled, passes every gesture to one handler.</summary>
public class InventoryInputModule : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private readonly ReflectiveHandler _reflectiveHandler = new();
    private readonly List<Graphic> _raycastResults = [];
    private InputHandler? _currentHandler;
    private NonDrawingGraphic? _graphic;
    private Canvas? _raycaster;

    public interface InputHandler
    {
        void OnDrag(PointerEvent eventData);

        void OnPointerDown(PointerEvent eventData);

        void OnPointerUp(PointerEvent eventData);
    }

    /// <summary>The canvas whose graphics a hand-over searches.</summary>
    public Canvas? Raycaster => _raycaster.IsAlive() ? _raycaster : _raycaster = Canvas.Above(Transform);

    public void EnsureInit()
    {
        // The setup may be reached from the menu, from OnCreate or from SetEnabled. This check
        // makes it run once, so a later OnCreate can't switch off a module that is already
        // enabled.
        if (_graphic is not null)
            return;
        _graphic = SceneObject.GetOrAddComponent<NonDrawingGraphic>();
        Enabled = _graphic.Enabled = false;
    }

    /// <summary>A handler that has lost the module cannot switch off its successor.</summary>
    public void SetEnabled(bool enabled, InputHandler? handler)
    {
        // Enabling replaces the handler, whoever holds the module. Disabling with a null handler
        // skips the ownership test below, and leaves _currentHandler set but out of reach through
        // ActiveHandler.
        if (enabled)
            _currentHandler = handler;
        else if (handler is not null && handler != _currentHandler)
            return;

        EnsureInit();
        Enabled = _graphic!.Enabled = enabled;
    }

    /// <summary>Hands the rest of a gesture to the scroll view under the pointer, if that is the one asked for.</summary>
    public bool TrySetReflectiveHandler(
        PointerEvent eventData,
        Action? onFinish,
        bool isDrag,
        SceneObject? targetObject = null
    )
    {
        _raycastResults.Clear();
        UIInput.HitTest(eventData.Position, _raycastResults);
        var scroller = _raycastResults
            .Find(hit => hit.Get<ScrollView>() is not null && Canvas.Above(hit.Transform) == Raycaster)
            ?.SceneObject;
        // With no targetObject the scroll view found is compared with itself and so passes. On
        // false the current handler is unchanged, and the caller still has the gesture.
        if (scroller is null || (targetObject ?? scroller) != scroller)
            return false;

        // The module stays with the ReflectiveHandler after the gesture, so a caller that wants it
        // back must call SetEnabled again, for instance in onFinish.
        SetEnabled(true, _reflectiveHandler);
        _reflectiveHandler.ActivateOneTime(eventData, scroller, onFinish, isDrag);
        return true;
    }

    public virtual void OnPointerDown(PointerEvent pointer) => ActiveHandler?.OnPointerDown(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => ActiveHandler?.OnPointerUp(pointer);

    public virtual void OnDrag(PointerEvent pointer) => ActiveHandler?.OnDrag(pointer);

    private InputHandler? ActiveHandler => Enabled ? _currentHandler : null;

    protected override void OnCreate() => EnsureInit();

    /// <summary>Replays a gesture on another object as a drag.</summary>
    public sealed class ReflectiveHandler : InputHandler
    {
        private SceneObject? _go;
        private Action? _onFinish;

        public void ActivateOneTime(PointerEvent eventData, SceneObject go, Action? onFinish, bool isDrag)
        {
            (_go, _onFinish) = (go, onFinish);
            // The scroll view has not seen the gesture start, so it gets the begin of a drag
            // first, then the step already under way.
            OnPointerDown(eventData);
            if (isDrag)
                OnDrag(eventData);
        }

        public void OnPointerDown(PointerEvent eventData) =>
            _go?.Send<IBeginDragHandler, PointerEvent>(eventData, static (h, e) => h.OnBeginDrag(e));

        public void OnDrag(PointerEvent eventData) =>
            _go?.Send<IDragHandler, PointerEvent>(eventData, static (h, e) => h.OnDrag(e));

        public void OnPointerUp(PointerEvent eventData)
        {
            _go?.Send<IEndDragHandler, PointerEvent>(eventData, static (h, e) => h.OnEndDrag(e));
            // Cleared before the call, so that it runs once a gesture and a callback that starts
            // another hand-over doesn't lose its new onFinish.
            var onFinish = _onFinish;
            _onFinish = null;
            onFinish?.Invoke();
        }
    }
}
