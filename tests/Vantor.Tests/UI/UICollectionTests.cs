/*
 * Checks how UICollection pools, orders and bounds its entries, and how a UIItem treats a state
 * set while it is hidden. Entry spawns its items under one shared parent, templates included.
 * Shown joins the names of that parent's active children in child order, so it reads the order on
 * screen and not the order in the list.
 */
namespace Vantor.Tests;

public sealed class UICollectionTests : EngineTest
{
    private readonly Transform _parent;

    public UICollectionTests() => _parent = Scene.Spawn("List").Transform;

    [Fact]
    public void EntriesAreReusedAndKeepTheirOrderOnScreen()
    {
        var list = new UICollection<UIItem>
        {
            itemRes = Entry("template"),
            predefinedItems = [Entry("header")],
            Count = 0,
        };
        list.AddElement().SceneObject.Name = "b";
        list.AddElement().SceneObject.Name = "c";
        list.InsertElement(0).SceneObject.Name = "a";
        Assert.Equal("a b c", Shown());

        var removed = list.RemoveElement(1);
        Assert.Equal(("a c", -1), (Shown(), list.IndexOf(removed)));
        // The removed entry comes back from the pool with its old name "b", so the list is now a,
        // c, b.
        Assert.Same(removed, list.AddElement());

        list.Sort(Comparer<UIItem>.Create((x, y) => string.CompareOrdinal(y.SceneObject.Name, x.SceneObject.Name)));
        // Sorting in descending order gives c, b, a; resource 0 then puts the predefined header in
        // the place of c.
        list.SetResourceId(0, 0);
        Assert.Equal("header b a", Shown());
        // Five children are the template, the header and the entries a, b and c, so nothing was
        // created beyond those.
        Assert.Equal((3, 5), (list.Count, _parent.Children.Count));
    }

    // An index past the entries threw the list's own "Index was out of range", naming neither the list nor its count.
    [Fact]
    public void AnEntryPastTheListIsRefusedNamingTheListAndItsEntries()
    {
        var list = new UICollection<UIItem> { itemRes = Entry("template"), Count = 3 };
        // Lowering the count hides the third entry but keeps it, so index 2 can still be read and
        // index 3 is the first to be refused.
        list.Count = 2;

        Assert.Same(list[2], list[2]);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => list[3]);
        Assert.Equal("index", error.ParamName);
        Assert.StartsWith("A list of UIItem under List holds entries 0 to 2, of which 2 are shown.", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetResourceId(-1));
    }

    [Fact]
    public void AStateAskedForWhileHiddenPlaysOnceTheEntryShows()
    {
        var entry = Entry("entry");
        entry.ActiveSelf = false;
        entry.animator = entry.SceneObject.Add(
            new Animator { Graph = new StateGraph("Entry", new MotionClip("Idle", 1), new MotionClip("Locked", 1)) }
        );
        entry.states = [StateHash.Of("Idle"), StateHash.Of("Locked")];

        // The entry is inactive here, so the request has to be kept until activation; states turns
        // index 1 into the hash of "Locked".
        entry.SetState(1);
        entry.ActiveSelf = true;
        Step(2);

        Assert.Equal(entry.states[1], entry.animator.CurrentState().Hash);
    }

    private UIItem Entry(string name) => Scene.Spawn(name, _parent).Add<UIItem>();

    private string Shown() =>
        string.Join(
            ' ',
            _parent.Children.Where(child => child.SceneObject.ActiveSelf).Select(child => child.SceneObject.Name)
        );
}
