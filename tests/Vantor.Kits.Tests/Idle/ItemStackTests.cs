/*
 * Checks item stacks, the grid layout, the animator that moves items into place, and the machines
 * that carry items between overlapping stacks. Every stack and machine hangs under one level
 * player, made anew for each test. Stack tests add and remove items directly and look at slots,
 * counts and owners. Transfer tests place a machine and a filled shelf on the same spot, let time
 * run and count what arrived.
 */
using Vantor.IdleGame;

namespace Vantor.Kits.Tests.Idle;

public sealed class ItemStackTests : EngineTest
{
    private readonly BaseLevelPlayer _player;
    private readonly ItemClass _wood = new() { Name = "Wood" };
    private readonly ItemClass _stone = new() { Name = "Stone" };

    public ItemStackTests() => _player = Scene.Spawn("Level").Add<BaseLevelPlayer>();

    [Fact]
    public void AStackTakesFreeItemsIntoItsLowestFreeSlotUpToItsCapacityAndCountsTheirClasses()
    {
        var stack = Stack<BaseItemStack>(new Vector3(0, 0, 0), maxCount: 3);
        stack.AddAcceptableClass(_wood);
        Assert.False(stack.AddAcceptableClass(_wood));
        var items = Enumerable.Range(0, 4).Select(_ => NewItem(_wood)).ToArray();

        // The fourth item is refused for lack of room. The stone is refused too, with slot -1, and
        // neither changes the count of 3 for wood.
        Assert.Equal([true, true, true, false], items.Select(item => stack.AddItem(item, out _)));
        Assert.False(stack.AddItem(NewItem(_stone), out int refused));
        Assert.Equal((-1, 3), (refused, stack.acceptableItems![0].count));

        Assert.True(stack.RemoveItem(items[0]));
        Assert.False(stack.RemoveItem(items[0]));
        // Slot 0 was freed by the removal, so the fourth item lands there and not at the end, and
        // the count for wood returns to 3.
        Assert.True(stack.AddItem(items[3], out int slot));
        Assert.Equal((0, 0, 3), (slot, items[3].IdInContainer, stack.acceptableItems[0].count));
        // Ownership is guarded on both sides: an item already in the stack cannot be given an
        // owner again, and only its real owner can release it.
        Assert.Throws<InvalidOperationException>(() => Item.SetOwner(items[3], stack, 5));
        Assert.Throws<InvalidOperationException>(() => Item.ReleaseOwner(items[1], new object()));
        Assert.Equal((null, -1), (items[0].Container, items[0].IdInContainer));
    }

    [Fact]
    public void AStackOfNoRoomOrWithAFilterThatFiltersNothingSaysSoAndNoItemIsRefusedRaw()
    {
        var holder = Scene.Spawn("Shelf", _player.Transform);
        var stack = holder.Add(
            new BaseItemStack { maxCount = -1, predefinedFilters = [holder.Add(new SphereVolume { Radius = 1 })] }
        );
        // Initialising brings out both setup warnings. The filter is reported before the capacity,
        // and the list below expects that order.
        stack.EnsureInit(_player);

        Assert.False(stack.AddItem(NewItem(_wood)));
        Assert.Equal("item", Assert.Throws<ArgumentNullException>(() => stack.AddItem(null!)).ParamName);
        Assert.Equal("item", Assert.Throws<ArgumentNullException>(() => stack.RemoveItem(null!)).ParamName);
        Assert.Equal(
            [
                "Level/Shelf: predefinedFilters[0] of the BaseItemStack is a SphereVolume, not an IFilter, so it filters nothing.",
                "Level/Shelf: the BaseItemStack's maxCount is -1, where it takes 0 or more; it holds none.",
            ],
            Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message)
        );
    }

    [Theory]
    [InlineData(0, -0.5f, 0, -0.5f)]
    [InlineData(1, 0.5f, 0, -0.5f)]
    [InlineData(2, -0.5f, 0, 0.5f)]
    [InlineData(5, 0.5f, 0.25f, -0.5f)]
    public void AGridStackFillsALayerCentredOnItselfThenStacksUpwards(int slot, float x, float y, float z)
    {
        var stack = Stack<GridItemStack>(Vector3.Zero);
        stack.bottomItemCount = new Vector2Int(2, 2);
        stack.gridDimension = new Vector3(1, 0.25f, 1);
        Assert.Equal(new Vector3(x, y, z), stack.GetPosition(slot));
    }

    [Fact]
    public void AGridStackWithoutAnItemParentRefusesBeforeTakingTheItem()
    {
        var stack = Stack<GridItemStack>(Vector3.Zero);
        stack.itemParent = null!;
        var item = NewItem(_wood);
        var fault = Assert.Throws<InvalidOperationException>(() => stack.AddItem(item));
        Assert.EndsWith(": item parent must be set.", fault.Message);
        // The item must still be without a container, or a failed add would leave it owned by a
        // stack that never placed it.
        Assert.Null(item.Container);
    }

    [Fact]
    public void AnAnimatedItemKeepsLevelUntilItLandsAndStopsWhereItIsWhenTakenOut()
    {
        var stack = Stack<GridItemStack>(Vector3.Zero);
        stack.animator = stack.SceneObject.Add(new ItemStackAnimator { animationTime = 0.3f });
        var (landing, taken) = (NewItem(_wood), NewItem(_wood));
        landing.Transform.Position = new Vector3(0, 3, 0);
        taken.Transform.Position = new Vector3(0, 3, 0);
        stack.AddItem(landing);
        stack.AddItem(taken);
        landing.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // Starts the landing item's move again with a final turn of 45 degrees, so the end of the
        // flight can be told from the level pose held on the way.
        stack.animator.Animate(new(landing, stack, Vector3.Zero, new Vector3(0, 45, 0)));

        Run(0.1f);
        // The 90 degrees set above are already gone after 0.1 seconds, while the height is still
        // between start and goal.
        Assert.Equal(Vector3.Zero, landing.Transform.LocalEulerAngles);
        Assert.InRange(landing.Transform.LocalPosition.Y, 0.1f, 2.9f);
        // Taken out in mid-flight. The position noted next must still hold 0.3 seconds later, when
        // the other item has finished its 0.3 second move.
        stack.RemoveItem(taken);
        var left = taken.Transform.Position;

        Run(0.3f);
        Assert.True(MathX.Approximately(landing.Transform.LocalPosition, Vector3.Zero));
        Assert.True(MathX.Approximately(landing.Transform.LocalEulerAngles, new Vector3(0, 45, 0)));
        Assert.Equal(left, taken.Transform.Position);
    }

    [Theory]
    [InlineData(30, 0.55f, 30)]
    [InlineData(2, 0.1f, 1)]
    [InlineData(2, 0.2f, 2)]
    public void ACollectorEmptiesWhatItAcceptsWithinItsTimeAndNeverSlowerThanItsFrequency(
        int items,
        float seconds,
        int moved
    )
    {
        var (collector, shelf) = (Machine<AutoItemCollector>(), Stack<BaseItemStack>(Vector3.Zero, trigger: true));
        Fill(shelf, items);
        Step();
        Run(seconds);
        Assert.Equal(moved, collector.stack.ItemCount);
    }

    [Fact]
    public void ADepositerOfTheSameDesignMovesAsManyAsACollector()
    {
        var depositer = Machine<AutoItemDepositer>();
        Fill(depositer.stack, 30);
        var shelf = Stack<BaseItemStack>(Vector3.Zero, trigger: true);
        Step();
        Run(0.25f);
        // About half of the 30 items have moved after 0.25 seconds, which fits the pace of the
        // collector's 30 in 0.55. The range leaves room for where the steps fall.
        Assert.InRange(shelf.ItemCount, 14, 17);
    }

    [Fact]
    public void OnlyATaggedTriggerThatOffersAcceptableItemsStartsATransfer()
    {
        var collector = Machine<AutoItemCollector>();
        collector.stack.AddAcceptableClass(_wood);
        // Each of the two stacks misses one condition. This one is a trigger but lists no class
        // that it accepts, while the other lists wood but its collider is solid.
        Fill(Stack<BaseItemStack>(new Vector3(0.2f, 0, 0), trigger: true), 5);
        var solid = Stack<BaseItemStack>(Vector3.Zero, trigger: false);
        solid.AddAcceptableClass(_wood);
        Fill(solid, 5);
        Step();
        Run(1);
        Assert.Equal(0, collector.stack.ItemCount);
    }

    [Fact]
    public void ADisabledStacksTransferEndsAtTheNextOverlapEnd()
    {
        var collector = Machine<AutoItemCollector>();
        var shelf = Stack<BaseItemStack>(Vector3.Zero, trigger: true, maxCount: 1000);
        Fill(shelf, 200);
        var passer = Stack<BaseItemStack>(Vector3.Zero, trigger: true);
        Fill(passer, 1);
        Step(3);

        // Switching off the shelf's collider is not what is timed here. The passer moving away
        // brings an overlap end, and from then on the collector's count must stay put for half a
        // second, though the shelf was filled with 200.
        shelf.SceneObject.Get<SphereVolume>()!.Enabled = false;
        passer.Transform.Position = new Vector3(50, 0, 0);
        Step(3);
        int afterEnd = collector.stack.ItemCount;
        Run(0.5f);
        Assert.Equal(afterEnd, collector.stack.ItemCount);
    }

    private T Stack<T>(Vector3 position, bool trigger = false, int maxCount = 100)
        where T : BaseItemStack, new()
    {
        var holder = Scene.Spawn(typeof(T).Name, _player.Transform);
        holder.Transform.Position = position;
        holder.Add(new SphereVolume { Radius = 1, IsTrigger = trigger });
        var stack = holder.Add(new T { detectable = true, maxCount = maxCount });
        // A grid stack refuses items without an item parent, so the holder itself takes that part.
        if (stack is GridItemStack grid)
            grid.itemParent = holder.Transform;
        return stack;
    }

    /// <summary>
    /// Builds the machine at the origin with its own stack and a trigger of radius 1, so a shelf at
    /// the origin overlaps it from the start.
    /// </summary>
    private T Machine<T>()
        where T : AutoItemTransfer, new()
    {
        var holder = Scene.Spawn(typeof(T).Name, _player.Transform);
        var trigger = holder.Add(new SphereVolume { Radius = 1, IsTrigger = true });
        var own = holder.Add(new BaseItemStack());
        return holder.Add(new T { stack = own, trigger = trigger });
    }

    /// <summary>
    /// Ignores whether an item was accepted. A count above the stack's maxCount would leave it
    /// short without failing, which is why the shelf that gets 200 items is made with room for
    /// 1000.
    /// </summary>
    private void Fill(BaseItemStack stack, int count)
    {
        for (var i = 0; i < count; i++)
            stack.AddItem(NewItem(_wood));
    }

    private Item NewItem(ItemClass itemClass)
    {
        var item = Scene.Spawn("Item", _player.Transform).Add<Item>();
        item.Class = itemClass;
        return item;
    }
}
