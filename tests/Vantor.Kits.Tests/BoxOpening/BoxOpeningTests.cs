/*
 * Plays a reveal menu through on stepped time: a test calls Open with a mode and boxes of item
 * ids, advances with Run, RunUntil or Step, and presses skipButton as the player's tap. Open
 * builds a template from scene nodes, opens a copy of it and leaves that copy in _menu and its
 * manager in _manager, so it must run before Cards or a tap. _finished counts the closing
 * callback, which tells a menu that closed once from one that closed twice or not at all. The
 * grid's own test needs no menu.
 */
using Vantor.Kits.Tests.LevelFlow;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.BoxOpening;
using Vantor.VuvorIdovudEveze.Payment;
using static Vantor.VuvorIdovudEveze.BoxOpening.BoxOpeningMenu;

namespace Vantor.Kits.Tests.BoxOpening;

public sealed class BoxOpeningTests : EngineTest
{
    private readonly ItemSet _loot = new() { Name = "Loot", stackable = true };
    private MenuManager _manager = null!;
    private BoxOpeningMenu _menu = null!;
    private int _finished;
    /// <summary>
    /// Open reads this while it builds the template, so a test sets it first; true adds an animator
    /// with enter and exit clips of 0.3 s each.
    /// </summary>
    private bool _springs;

    public BoxOpeningTests()
    {
        // An item's id is its position here: 0 is Coin, 1 is Gem, 2 is Key.
        foreach (var name in new[] { "Coin", "Gem", "Key" })
            _loot.items.AddElement(new ItemSet.Item { name = name });
    }

    /// <summary>
    /// Six items in four columns make a row of four, 50 apart from -75 to 75 at y 35, and a second
    /// row of two centred at -25 and 25 at y -35. A single row sits at y 0, and a column count of 0
    /// still places one item at the origin.
    /// </summary>
    [Theory]
    [InlineData(6, 4, "-75,35 -25,35 25,35 75,35 -25,-35 25,-35")]
    [InlineData(3, 4, "-50,0 0,0 50,0")]
    [InlineData(1, 0, "0,0")]
    public void TheGridCentresItsRowsWithTheFirstOnTop(int count, int columns, string expected)
    {
        var grid = new GridItemLayout { maxColumnCount = columns };
        grid.SetItemCount(count);

        var shown = Enumerable.Range(0, count).Select(i => grid.GetRelativePosition(i)).Select(p => $"{p.X},{p.Y}");

        Assert.Equal(expected, string.Join(" ", shown));
        Assert.Equal(-25, GridItemLayout.CalculateOffset(2, 0, 50));
    }

    [Fact]
    public void AFastRevealFliesEveryCardToItsGridPlaceInTimeAndClosesOnATap()
    {
        Open(Mode.Fast_Auto, Box(0, 1, 2), Box(0, 1));
        RunUntil(() => Cards().Count == 5 && Cards().All(card => !card.IsMoving));

        Assert.Equal(new Vector3(75, 35, 0), Cards()[3].Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -35, 0), Cards()[4].Transform.LocalPosition);
        Assert.Equal(0, _finished);
        // A second passes with no tap, since Auto may turn the cards by itself but must not close
        // the menu.
        Run(1);
        Assert.Equal(0, _finished);

        _menu.skipButton!.Press();
        RunUntil(() => _finished > 0);
        // A second callback, if the closing caused one, would come within these extra steps.
        Step(10);
        Assert.Equal(1, _finished);
        Assert.Empty(Cards());
        Assert.NotSame(_menu, _manager.TopMenu);
    }

    [Fact]
    public void WithoutAutoEachCardWaitsForATapAndEarlyTapsAreIgnored()
    {
        Open(Mode.Fast, clickIgnoreTime: 0.5f, Box(0), Box(1));
        RunUntil(() => _menu.CurrentState == BaseMenu.State.Open);
        _menu.skipButton!.Press();
        Run(1);
        Assert.Single(Cards());

        var taps = 0;
        // Once _finished is set, && skips taps++, so taps equals the presses made: one to bring
        // the second box and one to close. The limit of 10 ends the loop if the menu stays open.
        while (_finished == 0 && taps++ < 10)
        {
            _menu.skipButton.Press();
            Run(0.4f);
        }
        Assert.Equal(1, _finished);
        Assert.Equal(2, taps);
    }

    /// <summary>
    /// Two Coins are one distinct item, so no summary comes; Coin, Gem, Coin gives two cards, x2
    /// and x1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, 0)]
    [InlineData(new[] { 0, 1, 0 }, 2)]
    public void ASlowRevealSumsWhatCameTwiceIntoASummaryOnlyWhenItHoldsMoreThanOneItem(int[] ids, int summary)
    {
        Open(Mode.Slow_SingleSummary | Mode.Auto, [.. ids.Select(id => Box(id))]);
        // A summary waits for its tap at once; without one, Auto shows the notifier and waits for it.
        RunUntil(() => summary > 0 ? Cards().Count == summary : _menu.tapToSkipNotifier!.SceneObject.ActiveSelf);
        if (summary > 0)
            Assert.Equal(["x2", "x1"], Cards().Select(card => card.countText!.Text));
        Run(1);
        Assert.Equal(0, _finished);

        _menu.skipButton!.Press();
        RunUntil(() => _finished > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AModeThatRevealsNothingStillClosesAndCallsBackOnceTheMenuHasSprungIn(bool springs)
    {
        _springs = springs;
        Open(Mode.Auto, Box(0));
        RunUntil(() => _finished > 0);
        Assert.Empty(Cards());
    }

    /// <summary>
    /// The null set is only a placeholder for the path, because Open rewrites each item to point
    /// into _loot and keeps the id.
    /// </summary>
    private static Content Box(params int[] ids) => new([.. ids.Select(id => new ShopContent(new(null!, id), 1))], -1);

    private List<BaseItemVisual> Cards() =>
        [
            .. _menu
                .itemsParent.Children.Select(child => child.Get<BaseItemVisual>())
                .OfType<BaseItemVisual>()
                .Where(card => card.SceneObject.ActiveSelf),
        ];

    private void Open(Mode mode, params Content[] contents) => Open(mode, 0, contents);

    private void Open(Mode mode, float clickIgnoreTime, params Content[] contents)
    {
        var context = FlowFixture.Context();
        // Manager() can be asked only once the context has its menu manager, and the reveal is
        // opened only when that manager is idle.
        RunUntil(() => context.MenuManager is not null);
        _manager = context.Manager();
        RunUntil(() => !context.Manager().IsBusy);

        var root = RectNode.Create("Reveal").SceneObject;
        var template = root.Add<BoxOpeningMenu>();
        if (_springs)
        {
            var states = new StateGraph("Reveal", new MotionClip("Enter", 0.3f), new MotionClip("Exit", 0.3f));
            template.animator = root.Add(new Animator { Graph = states });
            (template.enterAnim, template.exitAnim) = (StateHash.Of("Enter"), StateHash.Of("Exit"));
        }
        root.Add<GridItemLayout>();
        template.itemsParent = RectNode.Create("Cards", root.Transform);
        template.skipButton = RectNode.Create("Skip", root.Transform).SceneObject.Add<Button>();
        template.tapToSkipNotifier = RectNode.Create("Tap to skip", root.Transform);
        template.noBox.states = RectNode.Create("No box", root.Transform).SceneObject.Add<UIStates>();
        var card = RectNode.Create("Card", root.Transform).SceneObject;
        var visual = card.Add(
            new BaseItemVisual
            {
                icon = RectNode.Create("Icon", card.Transform).SceneObject.Add<Image>(),
                countText = RectNode.Create("Count", card.Transform).SceneObject.Add<Label>(),
            }
        );
        template.defaultVisual = new Pool<BaseItemVisual>(visual);
        // The parts are set on the template before this line, so that the copy opened below is
        // made with them.
        _menu = template.Instantiate();
        var fixedContents = contents.Select(content =>
            content with
            {
                items = [.. content.items.Select(item => item with { item = new(_loot, item.item.id) })],
            }
        );
        Assert.True(_menu.OpenMenu(_manager, [.. fixedContents], null, mode, () => _finished++, clickIgnoreTime));
    }
}
