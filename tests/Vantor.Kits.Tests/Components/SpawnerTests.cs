/*
 * Plays small levels that hold the components copying templates, pooled bodies or whole scenes
 * into a level, and checks where the copies land, when they show and what they answer. A test adds
 * components with their data to the inherited layout, starts the level, reads the running data by
 * component id, and drives it with inputs, steps or a direct call. Relay, which Crate puts on its
 * templates, counts its starts and raises outputs, so a test can tell whether a copy was joined to
 * the level's logic. ScaledFrame gives a copy a parent with a scale of its own.
 */
using Vantor.Core.Components;

namespace Vantor.Kits.Tests;

public sealed class SpawnerTests : LevelTest
{
    /// <summary>A template outside the scene: a kinematic crate with a relay that fires its outputs on request.</summary>
    private static Relay Crate(string name = "crate")
    {
        // The relay stands for the whole object: spawners take it as their template, and the pool
        // test reaches the body beside it through SceneObject.Get.
        var template = new SceneObject(name);
        template.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        template.Add<RectCollider>();
        return template.Add<Relay>();
    }

    [Fact]
    public void ACopyIsPlacedUnderItsParentsScaleAndAnswersLogic()
    {
        // Its id is what _parent refers to below, so the frame has to be added before the
        // spawner's data is written.
        var parent = layout.Add(new ScaledFrame(), new ScaledFrame.Data());
        var spawner = layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data
            {
                res = Crate(),
                _parent = parent,
                position = new(2, 0, 0),
                _scale = new(1, 3, 1),
            }
        );
        Play();
        var copy = Live<TemplateSpawnerComponent.Data>(spawner).Instance!;

        // ScaledFrame scales its object by 2, so the copy's local values are the data's halved: 2
        // / 2 = 1 for the position, and (1, 3, 1) / 2 = (0.5, 1.5, 0.5) for the scale. Multiplied
        // by the parent's scale they give the data's values back.
        Assert.Equal((new Vector3(1, 0, 0), new Vector3(0.5f, 1.5f, 0.5f)), (copy.LocalPosition, copy.LocalScale));
        Assert.Equal(1, copy.SceneObject.Get<Relay>()!.Starts);
        Assert.Same(copy, Send(spawner, TemplateSpawnerComponent.Inputs.Transform));
        Assert.Same(copy.SceneObject.Get<Body2D>(), Send(spawner, TemplateSpawnerComponent.Inputs.Body2D));
        Send(spawner, TemplateSpawnerComponent.Inputs.Hide);
        Assert.False(copy.SceneObject.ActiveSelf);
        Send(spawner, TemplateSpawnerComponent.Inputs.Show);
        Assert.True(copy.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACopiedBodyStartsWhereTheSpawnerPutsIt()
    {
        var template = new SceneObject("wheel");
        template.Add<CircleCollider>();
        // With gravity off nothing pulls the body away during the three steps, so any other
        // position at the end comes from where it started.
        var body = template.Add<Body2D>(body => body.GravityScale = 0);
        var spawner = layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = body, position = new(3, 1, 0) }
        );
        Play();
        var copy = Live<TemplateSpawnerComponent.Data>(spawner).Instance!;
        Step(3);

        // The transform and the body each report a position, and both are checked after physics
        // has run, since a body that started at the template's place would disagree with the
        // spawner.
        Assert.Equal(new Vector3(3, 1, 0), copy.Position);
        Assert.Equal(new Vector2(3, 1), copy.SceneObject.Get<Body2D>()!.Position);
    }

    [Fact]
    public void CopiesAppearOnTheCooldownAndJoinTheMovementModuleSpreadAlongIt()
    {
        // x runs from 0 at time 0 to 2 at time 2 with a slope of 1 at both ends, a straight path,
        // while y stays at 0. The mode is Loop, so a body that reaches the end begins again.
        var module = layout.Add(
            new MovementModule(),
            new MovementModule.Data
            {
                _mode = MovementModule.Mode.Loop,
                poseCurve = new() { x = new([new(0, 0, 1, 1), new(2, 2, 1, 1)]), y = new([new(0, 0, 0, 0)]) },
            }
        );
        // The one template has index 0, which new() falls back on. An index of -1 names no place
        // in the list, yet that entry gets a copy as well: the loop below reads all three
        // instances.
        var spawner = layout.Add(
            new MultipleTemplateSpawnerComponent(),
            new MultipleTemplateSpawnerComponent.Data
            {
                templateReferences = [Crate()],
                objects = [new(), new(), new() { index = -1 }],
                spawnModule = new() { spawnCooldown = 0.5f },
            }
        );
        layout.Wire(
            spawner,
            MultipleTemplateSpawnerComponent.Outputs.MovementModule,
            module,
            MovementModule.Inputs.Module
        );
        Play();
        var started = Clock.FixedTime;
        // Null means not seen active yet. The loop must run beyond the third copy's turn, about a
        // second in, or reading its Value below throws.
        var shown = new float?[3];
        var copies = Live<MultipleTemplateSpawnerComponent.Data>(spawner).objects;

        for (var i = 0; i < 90; i++)
        {
            Step();
            // The ??= keeps the first time a copy was seen active; later steps leave it alone.
            for (var k = 0; k < 3; k++)
                shown[k] ??= copies[k].instance!.SceneObject.ActiveSelf ? Clock.FixedTime - started : null;
        }

        // The first shows at the first step, a step's time into the routine; the others when half a second and a
        // second have passed in it. Frames sample this, a step or so apart.
        Assert.InRange(shown[0]!.Value, 0, 0.03f);
        Assert.InRange(shown[1]!.Value - shown[0]!.Value, 0.44f, 0.5f);
        Assert.InRange(shown[2]!.Value - shown[0]!.Value, 0.94f, 1f);
        var moving = Live<MovementModule.Data>(module);
        Assert.Equal(3, moving.BodyCount);
        // Each joined a third of the path ahead of the one before, counted from where the first had got to.
        Assert.Equal(1 / 3f, (moving.GetNormalizedTime(1) - moving.GetNormalizedTime(0) + 1) % 1, 0.02f);
        // Adding 1 before the remainder keeps the difference positive once the later copy has
        // wrapped round: 0.47 - 0.8 + 1 = 0.67, two thirds ahead.
        Assert.Equal(2 / 3f, (moving.GetNormalizedTime(2) - moving.GetNormalizedTime(0) + 1) % 1, 0.02f);
    }

    [Fact]
    public void ACopyIsShownOnRequestOnlyOnce()
    {
        // With autoSpawn off the copies are made but stay hidden until the Spawn input names one.
        var spawner = layout.Add(
            new MultipleTemplateSpawnerComponent(),
            new MultipleTemplateSpawnerComponent.Data
            {
                templateReferences = [Crate()],
                objects = [new(), new(), new()],
                autoSpawn = false,
            }
        );
        Play();
        var copies = Live<MultipleTemplateSpawnerComponent.Data>(spawner).objects;

        // The index arrives as a float. After 2.7 and then 2, copies 0 and 1 must still be hidden
        // and copy 2 shown; the first request answers 0.
        Assert.Equal(0, Send(spawner, MultipleTemplateSpawnerComponent.Inputs.Spawn, 2.7f));
        Send(spawner, MultipleTemplateSpawnerComponent.Inputs.Spawn, 2f);
        Step(3);

        Assert.Equal([false, false, true], copies.Select(copy => copy.instance!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ASlotForAllCopiesFiresOnTheLastOnesEventAndAPlainSlotPassesEachOn()
    {
        // The first slot listens for output 5 with all set, the second for output 6 without it.
        // They are wired below as Slot(0) and Slot(1), to inputs 0 and 1 of the probe.
        var spawner = layout.Add(
            new MultipleTemplateSpawnerComponent(),
            new MultipleTemplateSpawnerComponent.Data
            {
                templateReferences = [Crate()],
                objects = [new(), new(), new()],
                componentConnections =
                [
                    new()
                    {
                        slotId = 1024,
                        componentOutputId = 5,
                        all = true,
                    },
                    new() { slotId = 1025, componentOutputId = 6 },
                ],
            }
        );
        var probe = AddProbe();
        layout.Wire(spawner, MultipleTemplateSpawnerComponent.Outputs.Slot(0), probe, 0);
        layout.Wire(spawner, MultipleTemplateSpawnerComponent.Outputs.Slot(1), probe, 1);
        Play();
        var relays = Live<MultipleTemplateSpawnerComponent.Data>(spawner)
            .objects.Select(o => (Relay)o.instance!)
            .ToArray();

        // Output 5 from two of the three copies reaches nothing, and the third's completes the set
        // and fires input 0. Output 6 passes on from a single copy, to input 1. Raise does nothing
        // while a relay has no connections, so this also shows that the spawner handed them over.
        relays[0].Raise(5);
        relays[1].Raise(5);
        Assert.Empty(Received(probe));
        relays[2].Raise(5);
        relays[0].Raise(6);

        Assert.Equal([0, 1], InputsOf(probe));
    }

    [Fact]
    public void OrderedPoolsTakeTurnsAndRecycleTheirSlots()
    {
        var spawner = layout.Add(
            new Rigidbody2DInstantiaterComponent(),
            new Rigidbody2DInstantiaterComponent.Data
            {
                bodies =
                [
                    new() { body = Crate("a").SceneObject.Get<Body2D>() },
                    new() { body = Crate("b").SceneObject.Get<Body2D>() },
                ],
                maxCount = 2,
                spawnVelocity = new(1, 2),
            }
        );
        var probe = AddProbe();
        layout.Wire(spawner, Rigidbody2DInstantiaterComponent.Outputs.Spawned, probe, 0);
        Play();
        var data = Live<Rigidbody2DInstantiaterComponent.Data>(spawner);

        // ToArray runs the five spawns once. Left as a lazy query, each check below would spawn
        // again.
        var spawned = Enumerable.Range(0, 5).Select(i => data.Spawn(new Vector2(i, 0))!).ToArray();

        // Two pools of two slots make four bodies. The turns go a, b, a, b, and the fifth goes
        // back to the first slot of a, which is moved to (4, 0) and given the spawn velocity
        // afresh.
        Assert.Equal(["a", "b", "a", "b", "a"], spawned.Select(body => body.SceneObject.Name));
        Assert.Equal(4, spawned.Distinct().Count());
        Assert.Same(spawned[0], spawned[4]);
        Assert.Equal((new Vector3(4, 0, 0), new Vector2(1, 2)), (spawned[4].Transform.Position, spawned[4].Velocity));
        Assert.Equal(5, Received(probe).Count);
    }

    [Fact]
    public void ABadLayoutIsNamedRatherThanLeftToFail()
    {
        layout.Add(
            new Rigidbody2DInstantiaterComponent(),
            new Rigidbody2DInstantiaterComponent.Data
            {
                bodies = [new() { body = Crate().SceneObject.Get<Body2D>() }],
                maxCount = 0,
            }
        );
        var player = layout.Build("Bad").PlayLevel();
        Step(2);

        ExpectError("has 0 slots a pool");
        Assert.Null(((Rigidbody2DInstantiaterComponent.Data)player.RootComponents[0]).Spawn());

        // Start is called directly here, so its exception reaches the test instead of the player,
        // which would log it.
        var spawner = new MultipleTemplateSpawnerComponent.Data
        {
            templateReferences = [Crate()],
            objects = [new() { index = 3 }],
        };
        var error = Assert.Throws<InvalidDataException>(() =>
            spawner.Start(
                new BaseComponent.InitArgs
                {
                    player = player,
                    parentTr = player.Transform,
                    components = [],
                }
            )
        );
        Assert.Equal("Copy 0 names template 3, but the spawner has 1.", error.Message);
    }

    [Fact]
    public void AnAdditiveSceneComesInBeforeTheLevelStartsAndGoesWithIt()
    {
        var container = new SceneObject("scenery");
        new SceneObject("hill", container).Add<Relay>();
        _ = new SceneObject("tree", container);
        Scene.Numbered.Add(AssetLink.To(container));
        // The container was appended just above, so its index is Count - 1 whatever the list held
        // before.
        layout.Add(new SceneComponent(), new SceneComponent.Data { sceneBuildIndex = Scene.Numbered.Count - 1 });
        Play();
        var scene = Live<SceneComponent.Data>(0).Scene!;

        // The container's children become the roots of the loaded scene; the container is not
        // among them.
        Assert.Equal(["hill", "tree"], scene.Roots.Select(root => root.Name));
        Assert.Equal(1, scene.Roots[0].SceneObject.Get<Relay>()!.Starts);
        Player.DestroyLevel();
        Step(2);

        Assert.False(scene.IsLoaded);
        Assert.Null(Scene.FindByName("hill"));
    }

    /// <summary>A component of a template that fires its outputs into the level that copied it.</summary>
    private sealed class Relay : Component, ILogicComponent, IComponentExtension
    {
        /// <summary>
        /// Empty until Start hands over the level's components, among which Raise's connections
        /// find their targets.
        /// </summary>
        [Transient]
        private Dictionary<int, BaseComponent> _components = [];

        public LogicConnections? Connections { get; set; }

        public int Starts { get; private set; }

        public void Start(BaseComponent.InitArgs initData)
        {
            _components = initData.components;
            Starts++;
        }

        /// <summary>
        /// Sends no value along, and does nothing when no connections were set.
        /// </summary>
        public void Raise(int output) => Connections?.InvokeSimple(this, output, null, _components);

        public object? HandleInput(ILogicComponent? sender, int index, object? input) => null;
    }

    /// <summary>A parent element whose object is scaled twice.</summary>
    private sealed class ScaledFrame : ComponentDefinition<ScaledFrame.Data>
    {
        [Serializable]
        public sealed class Data : BaseComponent, IParent
        {
            /// <summary>
            /// Null until Start, so the frame has to start before a child that reads it.
            /// </summary>
            public Transform Transform { get; private set; } = null!;

            public override void Start(InitArgs initData)
            {
                Transform = Scene.Spawn("frame", initData.parentTr).Transform;
                Transform.LocalScale = new Vector3(2);
            }
        }
    }
}
