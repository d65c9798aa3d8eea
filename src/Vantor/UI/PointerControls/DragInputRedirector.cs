using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Hands drags of one direction to another component, such as the pages behind a scrolling list.</summary>
public sealed class DragInputRedirector : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Component targetComponent = null!;

    /// <summary>Switched off during a redirected drag, so that the two do not both react.</summary>
    public Component? componentToDisable;
    public RedirectCase redirectCase;

    private bool _redirectStarted;

    public enum RedirectCase
    {
        VerticalMove,
        HorizontalMove,
    }

    public bool TryCastTarget<T>([NotNullWhen(true)] out T? c)
        where T : class => (c = targetComponent as T) is not null;

    public void OnBeginDrag(PointerEvent pointer)
    {
        var horizontal = MathF.Abs(pointer.Delta.X) > MathF.Abs(pointer.Delta.Y);
        if (horizontal != (redirectCase == RedirectCase.HorizontalMove))
            return;

        componentToDisable?.Enabled = false;
        _redirectStarted = true;
        if (TryCastTarget<IBeginDragHandler>(out var target))
            target.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_redirectStarted && TryCastTarget<IDragHandler>(out var target))
            target.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_redirectStarted)
            return;

        _redirectStarted = false;
        if (TryCastTarget<IEndDragHandler>(out var target))
            target.OnEndDrag(pointer);
        componentToDisable?.Enabled = true;
    }
}
