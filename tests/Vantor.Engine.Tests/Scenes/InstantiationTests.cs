/*
 * Tests what Instantiate copies from a template, what it shares and what it leaves behind. Each
 * test starts with its own _template, since xUnit makes a new instance of the class per test. A
 * test fills the tile, copies it, then changes or raises something on one side and checks the
 * other. Tile holds nested data, an asset, a curve, an event and two counters for this.
 */
namespace Vantor.Engine.Tests;

public class InstantiationTests : EngineTest
{
    private readonly Tile _template = new SceneObject("tile").Add<Tile>();

    [Fact]
    public void StoredDataIsCopiedDeeplyAndRunTimeStateIsFresh()
    {
        var reward = new Reward { values = [5], paid = true };
        (_template.rewards, _template.named["bonus"], _template.asset) = ([reward, reward], reward, new Table());
        // Both counters go to 1 on the template, but the copy keeps the stored one and starts
        // Visits at 0.
        _template.Visit();

        var copy = _template.Instantiate();
        // One Reward stands in three places on the template, yet each place gets a copy of its
        // own: the first goes to 10 and the others stay at 5.
        copy.rewards[0].values[0] *= 2;

        Assert.Equal([5, 5, 5], [reward.values[0], copy.rewards[1].values[0], copy.named["bonus"].values[0]]);
        Assert.False(copy.rewards[0].paid);
        Assert.Same(_template.asset, copy.asset);
        Assert.Equal((1, 0), (copy.StoredVisits, copy.Visits));
    }

    [Fact]
    public void ACurveIsCopiedWithItsKeysAndEditedApart()
    {
        _template.curve = HermiteCurve.Linear(0, 0, 1, 10);

        var copy = _template.Instantiate();
        copy.curve.Add(new CurveKey(2, 20));

        // The line from (0, 0) to (1, 10) gives 5 at 0.5. The third key is added to the copy, so
        // the template still has two.
        Assert.Equal((5, 2, 3), (copy.curve.Evaluate(0.5f), _template.curve.Count, copy.curve.Count));
    }

    [Fact]
    public void ReferencesInsideTheTreeFollowTheCopy()
    {
        var child = new SceneObject("child", _template.SceneObject);
        var outside = Scene.Spawn("outside");
        // The first target lies inside the tree and must become the copy's own child; the second
        // lies outside and must stay the same object.
        _template.rewards = [new() { target = child }, new() { target = outside }];

        var copy = _template.Instantiate();

        Assert.Same(copy.Transform.Children[0].SceneObject, copy.rewards[0].target);
        Assert.Same(outside, copy.rewards[1].target);
    }

    [Fact]
    public void BoundListenersFollowTheCopyAndAddedOnesStayBehind()
    {
        _template.Entered.Bind(_template, static tile => tile.Visit());
        _template.Entered.Bind(_template, 10, static (tile, times) => tile.Visit(times));
        _template.Entered.Add(() => Assert.Fail("The copy called its template's listener."));

        var copy = _template.Instantiate();
        copy.Entered.Raise();
        copy.Entered.RemoveAll();
        copy.Entered.Raise();

        // Each raise adds 1 + 10 = 11 to the copy. RemoveAll between the two raises leaves bound
        // listeners in place, so the second counts as well: 22.
        Assert.Equal((22, 0), (copy.Visits, _template.Visits));
    }

    [Fact]
    public void ClosureCannotBeBoundAndIsPointedToAdd()
    {
        // This lambda reaches _template through the test instance instead of its parameter, so a
        // copy could not redirect it to its own tile.
        var refused = Assert.Throws<ArgumentException>(() => _template.Entered.Bind(_template, _ => _template.Visit()));
        Assert.Equal("call", refused.ParamName);
        Assert.Contains("For a lambda over values of this one instance, use Add(...)", refused.Message);
    }

    private sealed class Table : DataAsset;

    private sealed class Reward
    {
        public int[] values = [];
        public SceneObject? target;

        [Transient]
        public bool paid;
    }

    private sealed class Tile : Component
    {
        public List<Reward> rewards = [];
        public Dictionary<string, Reward> named = [];
        public Table? asset;
        public HermiteCurve curve = new();

        public DesignerEvent Entered { get; } = new();
        public int Visits { get; private set; }

        /// <summary>
        /// The field: target puts the mark on the property's backing field, which is what the copy
        /// carries over.
        /// </summary>
        [field: Stored]
        public int StoredVisits { get; private set; }

        public void Visit(int times = 1) => (Visits, StoredVisits) = (Visits + times, StoredVisits + times);
    }
}
