namespace Vantor;

/// <summary>Base of controls that follow one touch at a time and ignore every other until it is lifted.</summary>
public abstract class SinglePointerHandler : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private int? _pointerId;

    public bool Pressed => _pointerId is not null;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (Pressed)
            return;
        _pointerId = pointer.PointerId;
        OnSinglePointerDown(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (_pointerId == pointer.PointerId)
            OnSinglePointerDrag(pointer);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (_pointerId != pointer.PointerId)
            return;
        _pointerId = null;
        OnSinglePointerUp(pointer);
    }

    /// <summary>Forgets the held touch; the rest of its gesture is ignored.</summary>
    public virtual void Release() => _pointerId = null;

    protected abstract void OnSinglePointerDown(PointerEvent pointer);

    protected abstract void OnSinglePointerDrag(PointerEvent pointer);

    protected abstract void OnSinglePointerUp(PointerEvent pointer);
}
