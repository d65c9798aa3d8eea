/*
 * Checks where a snapping scroll view comes to rest after flings, automatic paging, direct calls
 * and button presses. AddList builds a row or column of 200-unit cells, attaches the snapper and
 * steps once before handing it over. Each completed snap adds its element index to _completed, so
 * the list shows both where the view stopped and how often it reported.
 */
namespace Vantor.Tests;

public sealed class ScrollViewSnapTests : InterfaceTest
{
    private readonly List<int> _completed = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlingRunsFreeAndThenRestsOnAnElement(bool horizontal)
    {
        var snap = AddList(8, horizontal);
        var started = false;
        snap.OnSnapStartEvent.Add(_ => started = true);

        Drag(Middle, Middle + (horizontal ? new Vector2(-150, 0) : new Vector2(0, 150)));
        // The release leaves the content moving freely; the snap starts later, during the run
        // below.
        Assert.False(started);
        Run(3);

        // The drag covers 150 of a 200-unit cell, less than one element, and the fling carries the
        // list on to element 2.
        Assert.Equal([2], _completed);
        AssertNear(Middle, ((RectNode)snap.ScrollView.Content.Children[2]).LocalToScreen(Vector2.Zero));
    }

    [Fact]
    public void AutomaticPagingWrapsAndReportsWhatComesIntoViewFirst()
    {
        var snap = AddList(3);
        snap.autoScroll = true;
        var changes = new List<(int, bool)>();
        snap.OnVisibilityChangedEvent.Add(change => changes.Add(change));

        Run(7.5f);

        Assert.Equal([1, 2, 0], _completed);
        // A new element is reported visible before the old one is reported hidden. The first five
        // changes cover the moves to 1 and 2 and leave out the wrap back to 0.
        Assert.Equal([(0, true), (1, true), (0, false), (2, true), (1, false)], changes.Take(5));
    }

    [Fact]
    public void ContentAsLargeAsItsViewportStaysAtZero()
    {
        var snap = AddList(1);

        snap.SnapImmediate(0);
        snap.Snap(0);
        Run(1);

        // Both calls report completion though there is nowhere to scroll.
        Assert.Equal([0, 0], _completed);
        Assert.Equal((0f, Vector2.Zero), (snap.NormalizedPos, snap.ScrollView.Content.AnchoredPosition));
    }

    [Fact]
    public void ButtonsHideAtTheEndsAndANewElementKeepsTheCurrentOneCentred()
    {
        var snap = AddList(2);
        var next = Add(Root, new Button()).SceneObject.Add(new NextScrollButton { snapper = snap, hideOnEdge = true });
        var previous = Add(Root, new Button())
            .SceneObject.Add(new PreviousScrollButton { snapper = snap, hideOnEdge = true });
        Step();
        Assert.Equal((false, true), (previous.SceneObject.ActiveSelf, next.SceneObject.ActiveSelf));

        // The previous button was added later in the same way, but it is hidden at this end, so
        // the tap reaches the next button.
        Tap(Middle);
        Run(1);
        Assert.Equal((true, false), (previous.SceneObject.ActiveSelf, next.SceneObject.ActiveSelf));

        RectNode.Create("New", snap.ScrollView.Content);
        Run(1);
        // Element 1 sits at 1 * 200. The new element must not move it, nor cause another completed
        // snap.
        Assert.Equal(200, snap.Pos, 0.01f);
        Assert.Equal([1], _completed);
    }

    private ScrollViewSnap AddList(int count, bool horizontal = true)
    {
        var view = AddScrollView(0);
        (view.Horizontal, view.Vertical) = (horizontal, !horizontal);
        var content = view.Content.Pin(Alignment.TopLeft, Vector2.Zero);
        var grid = content.SceneObject.Add(
            new GridLayout
            {
                CellSize = new Vector2(200),
                Columns = horizontal ? 0 : 1,
                Rows = 1,
            }
        );
        content.SceneObject.Add(new ContentFitter { FitsWidth = true, FitsHeight = true });
        for (var i = 0; i < count; i++)
            RectNode.Create("Element", content);
        var snap = view.SceneObject.Add(new ScrollViewSnap { gridLayoutGroup = grid });
        snap.OnSnapCompleteEvent.Add(_completed.Add);
        Step();
        return snap;
    }
}
