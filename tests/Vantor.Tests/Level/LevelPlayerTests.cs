/*
 * Checks how a level player turns the elements of a level into running components. A test adds
 * element data to the shared level, plays it, and steps the engine until the components have
 * started, since playing alone does not start them. The nested NodeComponent serves as the element
 * under test: it spawns a scene object on start and counts how often it is ended.
 */
namespace Vantor.Tests;

public sealed class LevelPlayerTests : EngineTest
{
    private readonly Level _level = new() { Name = "Test" };
    private readonly NodeComponent _node = new();

    [Fact]
    public void StartsParentsFirstAndMovesOnlyRoots()
    {
        // Element 0 names element 1 as its parent, so the player cannot simply start them in the
        // order they were added.
        _level.Add(
            _node,
            new NodeComponent.Data
            {
                name = "child",
                parent = 1,
                position = Vector3.Up,
            }
        );
        _level.Add(_node, new NodeComponent.Data { name = "parent" });
        // No element 9 exists, so this one has to be treated as a root.
        _level.Add(_node, new NodeComponent.Data { name = "orphan", parent = 9 });
        var player = _level.PlayLevel();
        // Moved before the start, so that the shift shows in the positions the roots are given.
        player.Transform.Position = new Vector3(3, 0, 0);
        Assert.False(player.IsLevelStarted);

        Step(2);

        var started = player.AllComponentsOfType<NodeComponent.Data>().ToArray();
        Assert.Equal(["parent", "child", "orphan"], started.Select(node => node.name));
        // Both roots take on the player's offset, while the child keeps its position relative to
        // its parent; adding the offset there too would count it twice.
        Assert.Equal([new(3, 0, 0), Vector3.Up, new(3, 0, 0)], started.Select(node => node.position));
        Assert.Same(started[0].Transform, started[1].Transform.Parent);
        Assert.Same(started[1], player.GetOwner<BaseComponent>(started[1].Transform.SceneObject));
        // The player's own object belongs to no element.
        Assert.Null(player.GetOwner<BaseComponent>(player.SceneObject));
    }

    [Fact]
    public void ANestedPieceStartsInItsContainersFrame()
    {
        var inner = new Piece();
        inner.Add(_node, new NodeComponent.Data { position = Vector3.Forward });
        _level.Add(
            new PieceComponent(),
            new PieceComponent.Data
            {
                piece = inner,
                position = Vector3.Up,
                rotation = Quaternion.Euler(0, 90, 0),
            }
        );
        var player = _level.PlayLevel();

        Step(2);

        // The quarter turn about Y takes forward (0, 0, 1) to (1, 0, 0), and the container's
        // position adds (0, 1, 0). The distance allows for rounding in the rotation.
        Assert.Equal(
            0,
            Vector3.Distance(new(1, 1, 0), player.AllComponentsOfType<NodeComponent.Data>().Single().position),
            0.001f
        );
    }

    [Fact]
    public void LoadsOnceAndEndsOnce()
    {
        _level.Add(_node, new NodeComponent.Data());
        var player = _level.PlayLevel();
        Step(2);
        var node = player.AllComponentsOfType<NodeComponent.Data>().Single();

        // A player takes one level only; the second call is refused and must not disturb the
        // running one.
        Assert.False(player.LoadLevel(_level));
        player.DestroyLevel();
        Step();

        Assert.Equal(1, node.Endings);
    }

    [Fact]
    public void AFailedLoadReportsNoPlayerAndNeverStarts()
    {
        // Fails only when the link is loaded, so the error arises during the player's load and not
        // here.
        _level.decorationSet = new AssetLink<DecorationSet>("Broken", () => throw new IOException());
        var player = Scene.Spawn("player").Add<LevelPlayer>();
        List<LevelPlayer?> answers = [];

        player.LoadLevel(_level, onLoad: answers.Add);
        Step(5);

        ExpectError("Broken");
        // The callback must fire exactly once even on failure, with null for the player, or
        // whoever waits for it would hang.
        Assert.Null(Assert.Single(answers));
        Assert.False(player.IsLevelStarted);
    }

    private sealed class NodeComponent : ComponentDefinition<NodeComponent.Data>
    {
        [Serializable]
        public sealed class Data : BaseComponent, IChild, IParent
        {
            public string name = "";
            /// <summary>
            /// The index of the parent element in the level; -1 means none.
            /// </summary>
            public int parent = -1;

            /// <summary>
            /// Gives the player its view of the plain index through the conversions of
            /// ElementReference.
            /// </summary>
            public ElementReference Parent
            {
                get => parent;
                set => parent = value;
            }

            /// <summary>
            /// Null until Start has run, so tests read it only after stepping.
            /// </summary>
            public Transform Transform { get; private set; } = null!;

            public int Endings { get; private set; }

            public override void Start(InitArgs initData)
            {
                Transform = Scene.Spawn(name, initData.parentTr).Transform;
                // Ties the spawned object to the element's id, so that the player can name the
                // owner of that object.
                initData.player.StateManager.RegisterObject(initData.id, 0, Transform.SceneObject);
            }

            public override void End() => Endings++;
        }
    }
}
