/*
 * Plays small idle-game levels in the engine and checks what item stacks, spawners, walking
 * characters and shop customers do as time runs. Tests set up objects or a level, let the engine
 * take them in with Step or Run, then act and read counts, positions or states. The customer tests
 * share FloorLevel, Spot and Customer, which lay the floor, mark places and assemble a buyer.
 * Navigation has to be initialized before anyone walks, so tests that build their own floor wait
 * for it. The last two tests play the ready-made shop demo, whose context must be started before
 * its level.
 */
using Vantor.Core.Components;
using Vantor.IdleArcade;
using Vantor.IdleGame;
using Vantor.Kits.Demos;
using Vantor.Kits.Tests.LevelFlow;
using Vantor.NavigationMesh;
using Vantor.NoraltIdle;
using Vantor.NoraltIdle.Spawner;
using Vantor.War;
using AnimationModule = Vantor.NoraltIdle.Animation.AnimationModule;

namespace Vantor.Kits.Tests.Idle;

public sealed class PrototypeTests : EngineTest
{
    /// <summary>
    /// The spawner is asked for five items at the start but its stack holds three, so the count
    /// stops at 3, and five more seconds, over two cooldowns, do not push it further. Taking one
    /// leaves 2, and 2.1 seconds, just over the cooldown of 2, bring it back to 3.
    /// </summary>
    [Fact]
    public void ASpawnerFillsItsStackUpToItsCapacityAndRefillsWhatIsTakenAfterItsCooldown()
    {
        var player = new LevelBuilder().Build("Shop").PlayLevel();
        Step(2);
        var shelf = Scene.Spawn("Shelf", player.Transform);
        var stack = shelf.Add(new VerticalItemStack { maxCount = 3, itemParent = shelf.Transform });
        var spawner = shelf.Add(
            new ItemSpawner
            {
                stack = stack,
                itemReferences = [new SceneObject("Crate").Add<Item>()],
                startItemCount = 5,
                spawnCooldown = 2,
            }
        );
        Step();

        // Start is called by hand with the player, after a step has let the engine take in the new
        // components.
        spawner.Start(new BaseComponent.InitArgs { player = player });
        Assert.Equal(3, stack.ItemCount);
        Run(5);
        Assert.Equal(3, stack.ItemCount);
        // An enumerator stands before the first slot until MoveNext is called, so that call has to
        // come before Current is read.
        var slots = stack.GetEnumerator();
        slots.MoveNext();
        stack.RemoveItem(slots.Current.Value);
        Run(2.1f);
        Assert.Equal(3, stack.ItemCount);
    }

    /// <summary>
    /// Item number i sits at startOffset + i * heightOffset, so three items stand at 0.5, 0.9 and
    /// 1.3. With the middle one gone, the third becomes number 1 and drops from 1.3 to 0.9.
    /// </summary>
    [Fact]
    public void AColumnPutsEachItemOnTopAndClosesTheGapOfOneTakenFromTheMiddle()
    {
        var column = Scene.Spawn("Column");
        var stack = column.Add(
            new VerticalItemStack
            {
                itemParent = column.Transform,
                startOffset = new Vector3(0, 0.5f, 0),
                heightOffset = 0.4f,
                deactivateItems = false,
            }
        );
        var items = Enumerable.Range(0, 3).Select(i => Scene.Spawn($"Box {i}").Add<Item>()).ToList();
        Step();
        foreach (var item in items)
            stack.AddItem(item);
        // The heights are rounded because sums such as 0.5 + 0.4 + 0.4 are not exact in floats.
        Assert.Equal([0.5f, 0.9f, 1.3f], items.Select(item => MathF.Round(item.Transform.LocalPosition.Y, 3)));

        stack.RemoveItem(items[1]);

        Assert.Equal(0.9f, items[2].Transform.LocalPosition.Y, 3);
        // This second stack is given no itemParent, unlike the one above, and adding an item to it
        // must throw.
        Assert.Throws<InvalidOperationException>(() =>
            column.Add(new VerticalItemStack()).AddItem(Scene.Spawn("Loose").Add<Item>())
        );
    }

    /// <summary>
    /// SetState takes the plain state and the carrying flag and picks the carrying counterpart:
    /// idle becomes carryIdle and walk becomes carryWalk. Asking again for the state already
    /// playing must leave its clip running.
    /// </summary>
    [Fact]
    public void ACarrierPlaysItsCarryingLooksAndSwitchesOnlyWhenItsStateChanges()
    {
        var clips = new[] { "Idle", "Walk", "Carry idle", "Carry walk" };
        // The animator's states are named after these clips, and StateHash.Of on the same names
        // below gives the values it reports, so the names must match in both places.
        var animator = Scene
            .Spawn("Body")
            .Add(new Animator { Graph = new StateGraph("Body", [.. clips.Select(name => new MotionClip(name, 1))]) });
        var module = new AnimationModule
        {
            animator = animator,
            idle = StateHash.Of("Idle"),
            walk = StateHash.Of("Walk"),
            carryIdle = StateHash.Of("Carry idle"),
            carryWalk = StateHash.Of("Carry walk"),
        };
        Step();

        module.SetState(module.idle, isCarrying: true);
        Step();
        Assert.Equal(module.carryIdle, animator.GetActiveStateInfo(0).Hash);
        module.SetState(module.walk, isCarrying: true);
        Run(0.5f);
        // The time is read before the repeated SetState. A restart would drop it back near zero,
        // while an unbroken clip has moved on by the next step.
        var walked = animator.GetActiveStateInfo(0);
        module.SetState(module.walk, isCarrying: true);
        Step();
        Assert.Equal(module.carryWalk, walked.Hash);
        Assert.True(animator.GetActiveStateInfo(0).NormalizedTime > walked.NormalizedTime);
    }

    /// <summary>
    /// The stick is pushed straight up, which means away from the camera. The camera is turned 90
    /// degrees about the vertical and looks along +x, so the hero must walk along world +x although
    /// the stick says (0, 1).
    /// </summary>
    [Fact]
    public void TheArcadeCharacterWalksWhereTheStickPointsAsTheCameraSeesIt()
    {
        FlowFixture.Context();
        var layout = new LevelBuilder();
        // Add returns the component's index in the level. The same number wires components
        // together here and finds their running data in RootComponents once the level plays.
        var navigation = layout.Add(new NavMeshComponent(), new NavMeshComponent.Data());
        var floor = new SceneObject("Floor");
        // The floor is 1 high and is spawned at height -0.5, which puts its top at 0. It reaches
        // 10 units each way, room enough for the walk.
        floor.Add(new BoxVolume { Size = new Vector3(20, 1, 20) });
        layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = floor.Transform, position = new Vector3(0, -0.5f, 0) }
        );
        var heroTemplate = new SceneObject("Hero");
        heroTemplate.Add(new NavAgent { Speed = 3 });
        heroTemplate.Add<NavMeshMoveModule>();
        var hero = layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = heroTemplate.Transform, position = new Vector3(0, 0.5f, 0) }
        );
        // Looking down at 45 degrees, along +x.
        var camera = layout.Add(
            new BasicCameraComponent(),
            new BasicCameraComponent.Data { rotation = Quaternion.Euler(45, 90, 0) }
        );
        var stick = RectNode.Create("Stick").SceneObject.Add<Joystick>();
        var arcade = layout.Add(new IdleArcadeGameComponent(), new IdleArcadeGameComponent.Data { controlRes = stick });
        // These wires tell the arcade component which character to move and through which camera
        // to read the stick.
        layout.Wire(arcade, IdleArcadeGameComponent.Outputs.Character, hero, TemplateSpawnerComponent.Inputs.Transform);
        layout.Wire(arcade, IdleArcadeGameComponent.Outputs.Camera, camera, BasicCameraComponent.Data.Inputs.This);
        var player = layout.Build<BaseLevel>("Arcade").PlayLevel();
        // Navigation and controls may take several frames to be ready, so the test waits for both
        // before it touches the stick.
        RunUntil(() => ((NavMeshComponent.Data)player.RootComponents[navigation]).Initialized);
        var game = (IdleArcadeGameComponent.Data)player.RootComponents[arcade];
        RunUntil(() => game.Controls is not null);
        var walker = player.SceneObject.FindInChildren<NavMeshMoveModule>()!;
        var start = walker.Position;

        game.Controls!.Axis = new Vector2(0, 1);
        Run(1);

        // At speed 3 one second covers at most 3 units, so asking for more than 1 along x leaves
        // time for setting off and turning. The sideways part must stay below a third of the way
        // along x.
        var moved = walker.Position - start;
        // It turns from its first facing (+z) toward the stick's direction as it sets off.
        Assert.True(moved.X > 1 && moved.X > 3 * MathF.Abs(moved.Z), $"moved {moved}");
    }

    /// <summary>
    /// The customer's stack holds two. With fewer it stands in TAKE at the shelf, even though its
    /// next target is already set; the second cup fills the stack, switches the state to BUY and
    /// sets it walking.
    /// </summary>
    [Fact]
    public void ACustomerWaitsAtTheShelfUntilItsStackIsFullThenGoesOnAndStartsAfreshWhenReused()
    {
        var player = FloorLevel(out var navigation);
        RunUntil(() => navigation().Initialized);
        var shelf = Spot("Shelf", new Vector3(4, 0, 0));
        var till = Spot("Till", new Vector3(4, 0, 6));
        var customer = Customer(player);
        var ai = customer.Get<Vantor.IdleGame.AI.BaseAI>()!;
        var steering = customer.Get<Vantor.NoraltIdle.AI.AIController>()!;
        var stack = customer.Get<VerticalItemStack>()!;
        ai.SetTarget(shelf.Transform);
        Step();

        ai.SetNextTarget(till.Transform);
        // The shelf is 4 units off and the speed is 3, so five seconds cover a walk of about 1.3
        // seconds and a long wait with an empty stack.
        Run(5);
        Assert.Equal(Vantor.NoraltIdle.AI.AIController.AIState.TAKE, steering.State);
        Assert.Equal(Vector2.Zero, customer.Get<NavMeshMoveModule>()!.Input);
        stack.AddItem(Scene.Spawn("Cup").Add<Item>());
        stack.AddItem(Scene.Spawn("Cup").Add<Item>());
        Step();

        Assert.Equal(Vantor.NoraltIdle.AI.AIController.AIState.BUY, steering.State);
        Assert.False(stack.Enabled);
        Assert.NotEqual(Vector2.Zero, customer.Get<NavMeshMoveModule>()!.Input);

        // Switching the object off and on stands for its next visit. It must come back in MOVE, at
        // target index 0, with an empty and enabled stack, or it would start the visit with the
        // cups of the last one.
        customer.SetActive(false);
        customer.SetActive(true);
        Assert.Equal(
            (Vantor.NoraltIdle.AI.AIController.AIState.MOVE, 0, 0, true),
            (steering.State, ai.currentTargetIndex, stack.ItemCount, stack.Enabled)
        );
    }

    /// <summary>
    /// The wall runs from z -4 to 4 at x 0, between the start at x -4 and the shelf at x 4. The way
    /// round an end is at least 2 * sqrt(32), about 11.3 units, instead of 8; that takes about 3.8
    /// seconds at speed 3 and fits the limit of 8.
    /// </summary>
    [Fact]
    public void ACustomerWalksRoundAWallToTheShelfWaitsThereForItsStackAndWalksOnToTheTill()
    {
        // A wall between the door and the shelf, so that the way there bends round its end.
        var player = FloorLevel(out var navigation, wall: true);
        RunUntil(() => navigation().Initialized);
        var shelf = Spot("Shelf", new Vector3(4, 0, 0));
        var till = Spot("Till", new Vector3(4, 0, 6));
        var customer = Customer(player);
        // The customer is put at its start before it gets a target, so that its route is planned
        // from there.
        customer.Transform.Position = new Vector3(-4, 0, 0);
        var ai = customer.Get<Vantor.IdleGame.AI.BaseAI>()!;
        var steering = customer.Get<Vantor.NoraltIdle.AI.AIController>()!;
        var stack = customer.Get<VerticalItemStack>()!;
        ai.SetTarget(shelf.Transform);

        RunUntil(() => Distance(customer, shelf) < 0.5f, limitSeconds: 8);
        Assert.True(ai.Path.Count >= 2, "the customer reached the shelf along its planned route");
        // The shelf sends it on, as its place does when it arrives.
        ai.SetNextTarget(till.Transform);
        // Its legs hear the stop in the frame after it does, and the agent walks at the physics step before that.
        Step(2);
        // The place is noted once the legs have stopped. Noted earlier, the last bit of walking
        // would count against the 0.01 allowed.
        var waiting = customer.Transform.Position;
        Run(3);
        Assert.Equal(Vantor.NoraltIdle.AI.AIController.AIState.TAKE, steering.State);
        Assert.True(Vector3.Distance(waiting, customer.Transform.Position) < 0.01f, "it stands at the shelf");

        stack.AddItem(Scene.Spawn("Cup").Add<Item>());
        stack.AddItem(Scene.Spawn("Cup").Add<Item>());
        // The till is 6 units from the shelf, two seconds at speed 3, so the limit of 5 leaves
        // time for setting off.
        RunUntil(() => Distance(customer, till) < 0.5f, limitSeconds: 5);
        Assert.Equal(Vantor.NoraltIdle.AI.AIController.AIState.BUY, steering.State);
    }

    private static SceneObject Spot(string name, Vector3 position)
    {
        var spot = Scene.Spawn(name);
        spot.Transform.Position = position;
        return spot;
    }

    /// <summary>
    /// Heights are dropped on both sides, so a walker whose pivot is above the floor still counts
    /// as being at the place.
    /// </summary>
    private static float Distance(SceneObject walker, SceneObject place) =>
        Vector3.Distance(walker.Transform.Position with { Y = 0 }, place.Transform.Position with { Y = 0 });

    /// <summary>
    /// Builds and plays a level with a navigation mesh and a floor, and with a wall across the
    /// middle if asked. The navigation comes back as a function that looks its data up in the
    /// player at each call; callers wait until it reports Initialized before they send anyone
    /// walking.
    /// </summary>
    private LevelPlayer FloorLevel(out Func<NavMeshComponent.Data> navigation, bool wall = false)
    {
        var layout = new LevelBuilder();
        var mesh = layout.Add(new NavMeshComponent(), new NavMeshComponent.Data());
        var floor = new SceneObject("Floor");
        floor.Add(new BoxVolume { Size = new Vector3(20, 1, 20) });
        layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = floor.Transform, position = new Vector3(0, -0.5f, 0) }
        );
        if (wall)
        {
            var block = new SceneObject("Wall");
            // The block is 2 high and is spawned at height 1, so it stands on the floor.
            block.Add(new BoxVolume { Size = new Vector3(0.4f, 2, 8) });
            layout.Add(
                new TemplateSpawnerComponent(),
                new TemplateSpawnerComponent.Data { res = block.Transform, position = new Vector3(0, 1, 0) }
            );
        }
        var player = layout.Build<BaseLevel>("Shop").PlayLevel();
        navigation = () => (NavMeshComponent.Data)player.RootComponents[mesh];
        return player;
    }

    /// <summary>
    /// Legs and stack are made first because the controller refers to both, and the AI before the
    /// AIController that refers to it. The stack's limit of 2 is the number of items a test must
    /// add to send the customer on.
    /// </summary>
    private static SceneObject Customer(LevelPlayer player)
    {
        var customer = Scene.Spawn("Customer", player.Transform);
        var agent = customer.Add(new NavAgent { Speed = 3 });
        var legs = customer.Add<NavMeshMoveModule>();
        var stack = customer.Add(new VerticalItemStack { maxCount = 2, itemParent = customer.Transform });
        var controller = customer.Add(
            new Vantor.NoraltIdle.Character.CharacterController { navMeshMoveModule = legs, stack = stack }
        );
        var ai = customer.Add(new Vantor.IdleGame.AI.BaseAI { _agent = agent });
        customer.Add(
            new Vantor.NoraltIdle.AI.AIController
            {
                ai = ai,
                controller = controller,
                cleaner = customer.Add(new StackCleaner { stack = stack, hasRoutine = false }),
            }
        );
        return customer;
    }

    /// <summary>
    /// Follows one visit through the demo: the shelf fills, the keeper obeys the stick and turns
    /// back to the camera, and a customer walks to the shelf, is sent on, gets its crates and
    /// reaches the door with 2.
    /// </summary>
    [Fact]
    public void TheShopFloorFillsItsShelfAndItsKeeperWalksWhereTheStickPointsThenTurnsToTheWindow()
    {
        var camera = Demos.DemoSky.Look(from: new Vector3(0, 10, -10), at: Vector3.Zero);
        var demo = Demos.Idle.ShopPrototypeDemo.Create();
        Demos.Idle.IdleDemo.StartContext();
        Step();
        var player = demo.Level.PlayLevel();
        RunUntil(() => player.IsLevelStarted);
        var root = Demos.Idle.ShopPrototypeDemo.RootOf(player, demo);
        RunUntil(() => root.Controls is not null);
        // The wait is measured in the demo's own refill time, so it stretches along if that
        // constant changes.
        Run(Demos.Idle.ShopPrototypeDemo.RefillSeconds * 2.5f);
        var shelf = player
            .SceneObject.FindAllInChildren<VerticalItemStack>()
            .First(stack => stack.SceneObject.Name.StartsWith("Shelf"));
        Assert.Equal(Demos.Idle.ShopPrototypeDemo.ShelfCapacity, shelf.ItemCount);

        var keeper = player
            .SceneObject.FindAllInChildren<NavMeshMoveModule>()
            .First(legs => legs.SceneObject.Name.StartsWith("Shopkeeper"));
        var start = keeper.Position;
        // The camera looks along +z from behind, so a push to the right means world +x.
        root.Controls!.Axis = new Vector2(1, 0);
        Run(1);
        Assert.True(keeper.Position.X - start.X > 1);
        // Walked away from the window and let go, he turns round to it.
        root.Controls.Axis = new Vector2(0, 1);
        Run(0.6f);
        root.Controls.Axis = Vector2.Zero;
        Run(1);
        // The height is dropped because the camera hangs 10 units up and the keeper turns on the
        // floor. A dot product above 0.9 means he faces within about 26 degrees of it.
        var toCamera = ((camera.Transform.Position - keeper.Transform.Position) with { Y = 0 }).Normalized;
        Assert.True(Vector3.Dot(keeper.Transform.Forward, toCamera) > 0.9f, $"faces {keeper.Transform.Forward}");

        var customer = Demos.Idle.ShopPrototypeDemo.SendCustomer(player);
        RunUntil(() => Near(customer, Demos.Idle.ShopPrototypeDemo.ShelfFront), limitSeconds: 8);
        Demos.Idle.ShopPrototypeDemo.SendOn(player, customer);
        Demos.Idle.ShopPrototypeDemo.HandOver(player, customer);
        RunUntil(() => Near(customer, Demos.Idle.ShopPrototypeDemo.Door), limitSeconds: 8);
        Assert.Equal(2, customer.SceneObject.FindInChildren<VerticalItemStack>()!.ItemCount);
    }

    [Fact]
    public void TheShopWindowsCustomersKeepComingOneAfterAnotherAndEachLeavesWithCrates()
    {
        Demos.DemoSky.Look(from: new Vector3(0, 10, -10), at: Vector3.Zero);
        var demo = Demos.Idle.ShopPrototypeDemo.Create();
        Demos.Idle.IdleDemo.StartContext();
        Step();
        var player = demo.Level.PlayLevel();
        RunUntil(() => player.IsLevelStarted);
        var customers = player.SceneObject.Add(new Demos.Idle.ShopPlay.Customers());
        // One customer and its basket are looked up once and watched all through, since the same
        // object is switched on again for later visits.
        var customer = player.SceneObject.FindInChildren<Vantor.IdleGame.AI.BaseAI>()!;
        var basket = customer.SceneObject.FindInChildren<VerticalItemStack>()!;
        // inShop counts the samples in which the customer is switched on, so 20 to 38 out of 40
        // means present at least half the time and away at least twice. carried keeps the largest
        // basket seen, because a sample can fall before the crates are handed over.
        var (inShop, carried) = (0, 0);
        for (var second = 0; second < 40; second++)
        {
            Run(1);
            inShop += customer.SceneObject.ActiveSelf ? 1 : 0;
            carried = Math.Max(carried, basket.ItemCount);
        }
        // One every eight seconds or so, each one in the shop most of its visit, never stood at the door.
        Assert.InRange(customers.Served, 4, 6);
        Assert.InRange(inShop, 20, 38);
        Assert.Equal(2, carried);
    }

    /// <summary>
    /// Half a unit along the floor counts as arrived, the same limit the wall test uses.
    /// </summary>
    private static bool Near(Component walker, Vector3 place) =>
        Vector3.Distance(walker.Transform.Position with { Y = 0 }, place with { Y = 0 }) < 0.5f;
}
