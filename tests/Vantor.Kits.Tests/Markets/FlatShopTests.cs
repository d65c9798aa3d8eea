/*
 * Checks how the flat shop turns a content list into rows, reuses those rows, rebuilds its layout
 * and holds input during a purchase. A test puts references made by Ref into the creator's Next,
 * then Open or Prepare makes the menu ask for them and attach each updater to a row. Shown reads
 * the result back from the active children, while Made and Log keep the updaters and their history
 * across contents. Next has to be set before the call that reads it.
 */
using Vantor.Kits.Tests.LevelFlow;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.Payment;
using Vantor.VuvorIdovudEveze.UI.FlatShop;
using static Vantor.VuvorIdovudEveze.UI.FlatShop.FlatShopMenu;

namespace Vantor.Kits.Tests.Markets;

public sealed class FlatShopTests : EngineTest
{
    private readonly Rows _creator = new();
    private FlatShopMenu _shop = null!;

    [Fact]
    public void EachPreparationShowsTheCreatorsRowsInOrderUnderHiddenTemplates()
    {
        _creator.Next = [Ref(0, "offer"), Ref(1, "banner"), Ref(0, "gems")];
        Open();

        Assert.Equal(["offer", "banner", "gems"], Shown());
        Assert.Equal([0, 1, 0], ShownRows().Select(row => row.Id));
        Assert.All(_shop.shopElementTemplates, template => Assert.False(template.SceneObject.ActiveSelf));
        Assert.All(_creator.Made, updater => Assert.Same(_shop, updater.Menu));
    }

    [Fact]
    public void RowsGoBackToTheirPoolAndComeOutLastReturnedFirst()
    {
        _creator.Next = [Ref(0, "a"), Ref(0, "b"), Ref(1, "c")];
        Open();
        var (a, b) = (_creator.Made[0].ShopElement!, _creator.Made[1].ShopElement!);

        _creator.Next = [Ref(0, "d"), Ref(0, "e")];
        _shop.Prepare();

        // Ref has already appended d and e to Made, so only the first three updaters belong to the
        // old content.
        Assert.All(_creator.Made.Take(3), updater => Assert.Null(updater.ShopElement));
        Assert.Equal(["detached a", "detached b", "detached c"], _creator.Log.Where(l => l.StartsWith('d')));
        // Row a went back before row b, so d takes b's row and e takes a's.
        Assert.Same(b, _creator.Made[3].ShopElement);
        Assert.Same(a, _creator.Made[4].ShopElement);
        // The two templates and the three rows of the first content: nothing was made anew.
        Assert.Equal(5, _shop.Transform.Children.Count);
        // Row b stood after row a among the children, so this order holds only if reused rows are
        // moved to their new places.
        Assert.Equal(["d", "e"], Shown());
    }

    [Fact]
    public void NoContentLeavesTheRowsAndNewContentRebuildsTheLayoutOnFourFrames()
    {
        _creator.Next = [Ref(0, "a")];
        Open();
        var rebuilds = _shop.SceneObject.Add<CountingColumn>();
        // Adding the column may cause layout work of its own; six frames let it settle before the
        // count restarts.
        Step(6);
        rebuilds.Count = 0;

        _shop.RefreshContents(null);
        Step(6);
        Assert.Equal(["a"], Shown());
        Assert.Equal(0, rebuilds.Count);

        _shop.RefreshContents([Ref(1, "b")]);
        Step(6);
        Assert.Equal(["b"], Shown());
        Assert.Equal(4, rebuilds.Count);
    }

    [Fact]
    public void APurchaseHoldsInputUntilItsResultThenRebuildsTheRows()
    {
        _creator.Next = [Ref(0, "a")];
        Open();
        bool? paid = null;

        _shop.Purchase(new FreePaymentModule(), 0, [], "test", result => paid = result);
        Assert.False(_shop.Interactable);
        // Replaced while the payment is still pending, so seeing this row proves that the creator
        // is asked again once the result is in.
        _creator.Next = [Ref(1, "after")];
        RunUntil(() => paid is not null);

        Assert.True(paid);
        Assert.True(_shop.Interactable);
        Assert.Equal(["after"], Shown());
    }

    [Fact]
    public void ANestedCollectionIsFoundOnlyWithinTheArray()
    {
        var row = new ShopElement();
        Assert.False(row.TryGetCollection(0, out _));
        row.collections = [new UICollection<ShopElement>()];
        Assert.True(row.TryGetCollection(0, out var found));
        Assert.Same(row.collections[0], found);
        Assert.False(row.TryGetCollection(1, out _));
    }

    private ContentRef Ref(int elementId, string name)
    {
        var updater = new Row(name, _creator.Log);
        _creator.Made.Add(updater);
        return new ContentRef(elementId, updater);
    }

    /// <summary>
    /// A detached updater's ShopElement is null, so a reused row matches only the updater that
    /// holds it now and Single finds one name.
    /// </summary>
    private IEnumerable<string> Shown() =>
        ShownRows().Select(row => _creator.Made.Single(updater => updater.ShopElement == row).Name);

    private IEnumerable<ShopElement> ShownRows() =>
        _shop
            .Transform.Children.Select(child => child.SceneObject)
            .Where(child => child.ActiveSelf)
            .Select(child => child.Get<ShopElement>()!);

    private void Open()
    {
        var context = FlowFixture.Context();
        RunUntil(() => context.MenuManager is not null);
        var manager = context.Manager();
        RunUntil(() => !manager.IsBusy);

        var root = RectNode.Create("Shop").SceneObject;
        var template = root.Add<FlatShopMenu>();
        // Set before Instantiate, so the shop works with the same creator that the test goes on
        // changing.
        template.contentCreator = _creator;
        // The order gives the element ids: Big row is 0 and Small row is 1.
        foreach (var name in new[] { "Big row", "Small row" })
        {
            var row = RectNode.Create(name, root.Transform).SceneObject;
            template.shopElementTemplates.Add(row.Add<ShopElement>());
        }
        _shop = template.Instantiate();
        manager.EnsureRegistration(_shop);
        manager.PushMenu(_shop);
        RunUntil(() => _shop.CurrentState == BaseMenu.State.Open);
    }

    private sealed class Rows : AContentCreator
    {
        public List<ContentRef>? Next;
        public readonly List<Row> Made = [];
        public readonly List<string> Log = [];

        public override List<ContentRef>? PrepareContent(FlatShopMenu menu) => Next;
    }

    private sealed class Row(string name, List<string> log) : AContentUpdater
    {
        public string Name => name;

        protected override void OnAttachContent(AGameContext gameContext) => log.Add($"attached {name}");

        protected override void OnDetachContent() => log.Add($"detached {name}");
    }

    /// <summary>Counts the frames on which the shop's layout was arranged.</summary>
    private sealed class CountingColumn : ColumnLayout
    {
        [Transient]
        public int Count;

        protected override void Arrange(RectAxis axis)
        {
            // One axis is counted, so a frame that arranges both adds one, not two.
            if (axis == RectAxis.Horizontal)
                Count++;
            base.Arrange(axis);
        }
    }
}
