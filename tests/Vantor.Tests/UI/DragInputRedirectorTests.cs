/*
 * Sends a drag through a redirector and checks whether the target hears of it and whether the
 * other component is disabled meanwhile. The direction is judged from the pointer's movement when
 * the drag begins, and that decision holds until the end, when the resting component must be
 * enabled again.
 */
namespace Vantor.Tests;

public sealed class DragInputRedirectorTests : InterfaceTest
{
    /// <summary>
    /// The larger absolute movement decides: (4, -3) is horizontal, and (-4, 3) is too, so the
    /// vertical case ignores it. The tie (3, -3) counts as vertical.
    /// </summary>
    [Theory]
    [InlineData(DragInputRedirector.RedirectCase.HorizontalMove, 4, -3, true)]
    [InlineData(DragInputRedirector.RedirectCase.HorizontalMove, 3, -3, false)]
    [InlineData(DragInputRedirector.RedirectCase.VerticalMove, 3, -3, true)]
    [InlineData(DragInputRedirector.RedirectCase.VerticalMove, -4, 3, false)]
    public void OnlyDragsOfItsDirectionReachTheTargetWhileTheOtherComponentRests(
        DragInputRedirector.RedirectCase redirectCase,
        float x,
        float y,
        bool redirected
    )
    {
        var target = Add(Root, new BeginOnly());
        var resting = Add(Root, new HitArea());
        var redirector = Add(
            Root,
            new DragInputRedirector
            {
                targetComponent = target,
                componentToDisable = resting,
                redirectCase = redirectCase,
            }
        );
        var pointer = new PointerEvent { Delta = new(x, y) };

        redirector.OnBeginDrag(pointer);
        // Read before the drag ends, because OnEndDrag enables the component again and the
        // difference would be lost.
        bool restedDuringDrag = !resting.Enabled;
        redirector.OnDrag(pointer);
        redirector.OnEndDrag(pointer);

        Assert.Equal((redirected ? 1 : 0, redirected, true), (target.Begins, restedDuringDrag, resting.Enabled));
    }

    /// <summary>
    /// Handles only the start of a drag, so the later drag and end calls also show that the
    /// redirector copes with a target lacking those handlers.
    /// </summary>
    private sealed class BeginOnly : Component, IBeginDragHandler
    {
        public int Begins { get; private set; }

        public void OnBeginDrag(PointerEvent pointer) => Begins++;
    }
}
