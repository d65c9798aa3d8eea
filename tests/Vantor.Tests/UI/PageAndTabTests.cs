/*
 * Checks how a paged view chooses the page it lands on, and how tabs keep in step with pages or
 * panels. AddPages builds a view 450 wide with a page stretched over it, so one page of progress
 * equals 450 units of drag. AddTab builds the template that a tab collection copies.
 */
namespace Vantor.Tests;

public sealed class PageAndTabTests : InterfaceTest
{
    [Theory]
    [InlineData(2f, 2)]
    [InlineData(0.5f, 1)]
    public void AReleaseLooksAheadAlongItsSpeedEvenAtTimeScaleZero(float pagesPerSecond, int landsOn)
    {
        var pages = AddPages(4);
        // The distance covered in ten frames at the given speed. Starting that far short of 1.3
        // makes both cases end their drag at 1.3, so speed alone decides between page 2 at two
        // pages a second and page 1 at half a page.
        var travel = pagesPerSecond * 10 * FrameSeconds;
        pages.SetProgress(1.3f - travel);
        Clock.Scale = 0;

        Drag(Middle, Middle - new Vector2(450 * travel, 0));
        Run(0.4f);

        Assert.Equal(landsOn, pages.CurrentProgress);
        Assert.Equal(new Vector2(-450 * landsOn, 0), pages.GetPage<RectNode>(0)!.AnchoredPosition);
    }

    [Fact]
    public void TabsFollowThePagesAndTurnThem()
    {
        var pages = AddPages(3);
        var strip = Add(Root, new RowLayout(), 300);
        var tabs = strip.SceneObject.Add(
            new UIPageTabs { pageCollection = pages, tabs = { itemRes = AddTab(strip.Transform) } }
        );
        var turns = new List<int>();
        pages.currentPageChanged = (_, _, page) => turns.Add(page);
        Step(2);

        Tap(Middle + new Vector2(100, 0));
        Run(0.5f);
        // The way from page 0 to page 2 reports page 1 as well.
        Assert.Equal([1, 2], turns);
        Assert.Equal([0, 0, 1], Enumerable.Range(0, 3).Select(i => tabs.tabs[i].CurrentState));

        pages.PageCount = 0;
        Step();
        // With no pages left the current page is -1, and the tabs go too.
        Assert.Equal((-1, 0), (pages.CurrentPage, tabs.tabs.Count));
    }

    [Fact]
    public void ATabCollectionShowsOnePanel()
    {
        var collection = Add(Root, new UITabCollection());
        collection.tabs.itemRes = AddTab(Add(Root, new RowLayout(), 300).Transform);
        collection.contents.itemRes = RectNode.Create("Panel", collection.Transform);
        collection.Count = 3;
        Step();
        Assert.Equal([true, false, false], Shown());

        Tap(Middle);
        Assert.Equal([false, true, false], Shown());

        IEnumerable<bool> Shown() => Enumerable.Range(0, 3).Select(i => collection.Contents[i].SceneObject.ActiveSelf);
    }

    private static UIItem AddTab(Transform parent)
    {
        var button = Add(parent, new Button());
        // Two states let a tab tell chosen (1) from not chosen (0).
        return button.SceneObject.Add(new UIItem { states = [0, 0], buttons = [new() { button = button }] });
    }

    private UIPageCollection AddPages(int count)
    {
        var holder = Add(Root, new HitArea(), 450, 800);
        var pages = holder.SceneObject.Add(
            new UIPageCollection { pageResources = [RectNode.Create("Page", holder.Transform).Stretch()] }
        );
        pages.PageCount = count;
        return pages;
    }
}
