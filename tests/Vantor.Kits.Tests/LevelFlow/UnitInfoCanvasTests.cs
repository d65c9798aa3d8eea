/*
 * Checks how item counts are drawn over units, both in an ItemCollectionUI on its own and in the
 * canvases that hang an entry over a unit's renderer. View builds a row whose label serves as the
 * element template, and Texts joins the row labels with commas, so that one string states how many
 * rows there are and in which order. The canvas tests start the canvas on the shared _level,
 * switch a Ref on with SetEnabled and then call Step, because Ref.UI is expected to follow the
 * unit's data only once a step has run.
 */
using Vantor.IdleGame;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Tests.LevelFlow;

public sealed class UnitInfoCanvasTests : InterfaceTest
{
    private readonly ItemSet _loot = new() { Name = "Loot", stackable = true };
    private readonly BaseComponent.InitArgs _level;

    public UnitInfoCanvasTests()
    {
        // Item ids are positions in the set, so Bone is 0 and Fang is 1 in the tests below.
        _loot.items.AddElement(new ItemSet.Item { name = "Bone" });
        _loot.items.AddElement(new ItemSet.Item { name = "Fang" });
        _level.player = Scene.Spawn("Player").Add<LevelPlayer>();
    }

    /// <summary>
    /// A fresh element could pass for one that already shows 0, so the counts 3 and 0 must give
    /// "x3,x0" and not leave the template's text on the second row.
    /// </summary>
    [Theory]
    [InlineData("x{0}", new[] { 3, 0 }, "x3,x0")]
    [InlineData("", new[] { 12 }, "12")]
    public void CountsAreWrittenInTheFormatEvenAZeroOnAFreshElement(string format, int[] counts, string shown)
    {
        var view = View(format);

        foreach (var (id, count) in counts.Index())
            view.Add(new ItemSet.ItemPath(_loot, id), count);

        Assert.Equal(shown, Texts(view));
    }

    [Fact]
    public void AReusedElementKeepsItsTextWhenTheCountIsTheSameAndAClusterResetsTheRows()
    {
        var view = View("x{0}");
        view.Add(new ItemSet.ItemPath(_loot, 0), 2);
        // The hand-made edit is a marker: any rewriting of the label would wipe it out.
        view.items[0].richTexts[0].Text = "edited";

        // The item changes from 0 to 1 while the count stays 2, so the text is left alone and the
        // marker survives.
        view.UpdateElement(view.items[0], new ItemSet.ItemPath(_loot, 1), 2);
        Assert.Equal("edited", Texts(view));

        var cluster = new ItemCluster(_loot);
        // Item 1 goes in before item 0, so the expected "x4,x1" follows the order of adding and
        // not the ids.
        cluster.Add(1, 4);
        cluster.Add(0, 1);
        view.ResetWith(cluster);
        Assert.Equal("x4,x1", Texts(view));
        view.Clear();
        Assert.Equal(0, view.items.Count);
    }

    [Fact]
    public void AClusterCanvasShowsAUnitsItemsOnlyWhileItCarriesAny()
    {
        var canvas = Root.SceneObject.Add(new UnitItemClusterCanvas { uiCollection = { itemRes = View("x{0}") } });
        canvas.Start(_level);
        var carried = new ItemCluster(_loot);
        var unit = new UnitItemClusterCanvas.Ref { mainRenderer = Unit() };

        // The cluster is still empty when the unit is enabled, so the step yields no entry; the
        // later Add must bring one up without a second SetEnabled.
        unit.SetEnabled(_level.player, carried);
        Step();
        Assert.Null(unit.UI);

        carried.Add(1, 3);
        Step();
        Assert.Equal("x3", Texts(unit.UI!));
    }

    [Fact]
    public void AWalletCanvasListsEveryWalletAndShowsEvenWhenEmpty()
    {
        var canvas = Root.SceneObject.Add(new WalletManagerCanvas { uiCollection = { itemRes = View("x{0}") } });
        canvas.Start(_level);
        var wallet = WalletComponent.Create(FlowFixture.Context(), Scene.Spawn("Purse"), _loot, false, "");
        var unit = new WalletManagerCanvas.Ref { mainRenderer = Unit() };

        // Here the entry has to exist after the first step although the wallet holds nothing,
        // which is where this canvas differs from the cluster one.
        unit.SetEnabled(_level.player, new WalletManager { wallets = [wallet] });
        Step();
        Assert.Equal("", Texts(unit.UI!));

        wallet.Add(0, 5);
        Step();
        Assert.Equal("x5", Texts(unit.UI!));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.01f)]
    [InlineData(0.995f)]
    public void AnEntryStaysOverItsUnitAndSlidesInWholeAtTheScreensSide(float across)
    {
        var canvas = Root.SceneObject.Add(new UnitItemClusterCanvas { uiCollection = { itemRes = View("x{0}") } });
        canvas.Start(_level);
        var carried = new ItemCluster(_loot);
        carried.Add(0, 3);
        var unit = new UnitItemClusterCanvas.Ref { mainRenderer = Unit(across) };

        unit.SetEnabled(_level.player, carried);
        Step();

        var entry = unit.UI!.RectNode;
        var area = (RectNode)entry.Parent!;
        // The offset is measured from the middle of the parent area. Adding half the entry's width
        // gives its outermost edge, so an entry 100 wide in an area 1000 wide may lie at most 450
        // off centre.
        var (half, centre) = (entry.Rect.Width / 2, entry.LocalPosition.X - area.Rect.Center.X);
        Assert.InRange(Math.Abs(centre) + half, 0, area.Rect.Width / 2);
        // Only the unit in mid-screen leaves the entry unpushed, so only there must it sit on the
        // centre, to one decimal place.
        if (across == 0.5f)
            Assert.Equal(0, centre, 1);
    }

    [Fact]
    public void AButtonGetsItsHandlerAgainEachTimeItComesBackIntoView()
    {
        var label = Add(Root, new Label());
        var button = Add(Root, new Button());
        var template = label.SceneObject.Add(
            new UIItem { richTexts = [label], buttons = [new UIItem.Button { button = button }] }
        );
        var canvas = Root.SceneObject.Add(new ButtonCanvas { uiCollection = { itemRes = template } });
        canvas.Start(_level);
        // Both locals are captured by the lambdas below, so assigning visible later changes what
        // the canvas is told at its next step.
        var (visible, clicks) = (true, 0);
        var data = new ButtonCanvas.Data
        {
            text = "Catch",
            onClick = (_, _) => clicks++,
            shouldBeVisible = () => visible,
        };
        var unit = new ButtonCanvas.Ref { mainRenderer = Unit() };

        unit.SetEnabled(_level.player, data);
        Step();
        Assert.Equal("Catch", unit.UI!.richTexts[0].Text);
        visible = false;
        Step();
        Assert.Null(unit.UI);
        visible = true;
        Step();
        unit.UI!.buttons[0].ButtonAction();
        // One press after the second showing must count once: 0 would mean the handler was lost on
        // the way back, 2 that it was added on top of the old one.
        Assert.Equal(1, clicks);
    }

    private ItemCollectionUI View(string format)
    {
        var row = Add(Root, new ItemCollectionUI { format = format });
        var label = Add(row.Transform, new Label { Text = "template" });
        row.items.itemRes = label.SceneObject.Add(new UIItem { richTexts = [label] });
        return row;
    }

    private static string Texts(ItemCollectionUI view) =>
        string.Join(",", Enumerable.Range(0, view.items.Count).Select(i => view.items[i].richTexts[0].Text));

    /// <summary>
    /// The across value is a share of the viewport's width, from 0 at one side to 1 at the other,
    /// which lets a test put the unit close to an edge.
    /// </summary>
    private SpriteRenderer Unit(float across = 0.5f)
    {
        var unit = Scene.Spawn("Unit").Transform;
        unit.Position = Camera.ViewportToWorld(new Vector3(across, 0.5f, 20));
        return new SceneObject("Body", unit.SceneObject).Add(new SpriteRenderer { Size = Vector2.One });
    }
}
