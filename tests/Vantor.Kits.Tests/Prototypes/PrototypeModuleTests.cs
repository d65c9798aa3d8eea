/*
 * Tests small gameplay modules one by one: a character's wallet, a camera shake and a trigger that
 * sets an item count. Play starts the mobs demo's game context, builds the given layout and waits
 * until its level has started. Each test then adds its objects to the scene or the player, drives
 * them by direct calls and frame steps, and checks the visible effect or the progress. The shared
 * _coins set ties wallets, trigger and saved quantities together.
 */
using Vantor.Game;
using Vantor.IdleGame;
using Vantor.Kits.Demos;
using Vantor.Kits.Tests.Idle;
using Vantor.Kits.Tests.War;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.DropSystem;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using Vantor.VuvorIdovudEveze.Test;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.War;

namespace Vantor.Kits.Tests.Prototypes;

public sealed class PrototypeModuleTests : EngineTest
{
    private readonly ItemSet _coins = new() { Name = "Coins", stackable = true };

    /// <summary>
    /// A single item, so index 0 in the item path and in the quantities below means the coin.
    /// </summary>
    public PrototypeModuleTests() => _coins.items.AddElement(new ItemSet.Item { name = "Coin" });

    [Fact]
    public void AGameCharacterCollectsAndShowsItsWalletOnlyWhileItLives()
    {
        var layout = new LevelBuilder();
        layout.Add(new WarManagerComponent(), new WarManagerComponent.Data());
        layout.Add(new DropSystemComponent(), new DropSystemComponent.Data());
        var player = Play(layout);
        var unit = TestUnits.WarUnit(player.Transform, 0);
        var head = new SceneObject("Head", unit.SceneObject).Add<MeshRenderer>();
        // The head renderer is where the wallet display is expected too: its notifier is looked up
        // on this object, and its offset is this one plus HealthBarCanvas.LabelLift.
        unit.healthBarModule = new HealthBarCanvas.Ref { mainRenderer = head, offset = new Vector3(0, 2, 0) };
        var purse = unit.SceneObject.Add(new WalletComponent { itemSet = _coins });
        purse.EnsureInitialization(null);
        var owner = unit.SceneObject.Add(new GameCharacter { walletManager = new WalletManager { wallets = [purse] } });
        var drops = DropSystemComponent.Get(player)!;

        // Reviving the unit makes its owner known to the drop system, and dying withdraws it.
        // TryCollectAll returning true or false shows which state holds.
        unit.Revive(WarManagerComponent.Get(player));
        Assert.True(drops.TryCollectAll(owner));
        var shown = head.SceneObject.Get<WalletManagerCanvas.Notifier>()!;
        Assert.Same(owner.walletManager, shown.unitData);
        Assert.Equal(new Vector3(0, 2, 0) + HealthBarCanvas.LabelLift, shown.offset);
        Assert.Same(purse, owner.MainWallet);
        Assert.True(owner.TryGet(_coins, out var found) && found == purse);

        unit.Die(animation: false);
        Assert.False(drops.TryCollectAll(owner));

        // Without wallets it still collects, for nobody, and shows no purse rather than failing to draw one.
        owner.walletManager = null;
        // Removes the notifier left from the first life, so that finding none at the end proves
        // the second revival added none.
        head.SceneObject.Get<WalletManagerCanvas.Notifier>()!.Destroy();
        unit.Revive(WarManagerComponent.Get(player));
        Step();
        Assert.True(drops.TryCollectAll(owner));
        Assert.False(owner.TryGet(_coins, out _));
        Assert.Null(owner.MainWallet);
        Assert.Null(head.SceneObject.Get<WalletManagerCanvas.Notifier>());
    }

    [Fact]
    public void ACameraShakeJoltsTheRoadCameraWithinItsMagnitudeThenCallsBackOnce()
    {
        var camera = Scene.Spawn("Camera").Add<Camera>();
        camera.SceneObject.Tag = Camera.MainTag;
        var layout = new LevelBuilder();
        var road = layout.Add(new RoadCameraComponent(), new RoadCameraComponent.Data());
        var player = Play(layout);
        var data = (RoadCameraComponent.Data)player.RootComponents[road];
        data.CurrentCameraPose = new Pose(new Vector3(0, 5, -5), Quaternion.Identity);
        // Active, so that the camera manager places the camera every frame before the shake moves it.
        data.Active = true;
        var finished = 0;

        new CameraShakeController().Shake(player, data, magnitude: 0.5f, time: 0.3f, () => finished++);
        // Records how far the camera stands from its unshaken pose after each frame. More than
        // five different distances in ten frames rule out a fixed displacement, and the range
        // check holds the shake to its magnitude.
        var offsets = new List<float>();
        for (var frame = 0; frame < 10; frame++)
        {
            Step();
            offsets.Add(Vector3.Distance(camera.Transform.Position, data.CurrentCameraPose.Position));
        }
        Assert.All(offsets, offset => Assert.InRange(offset, 0, 0.5f));
        Assert.True(offsets.Distinct().Count() > 5);
        // Runs for the full shake time again, well past the end, so a callback repeated on later
        // frames would push the count above 1.
        Run(0.3f);
        Assert.Equal(1, finished);

        // With a time of zero the callback must come before Shake returns: no frame is stepped
        // before the count is read as 2.
        new CameraShakeController().Shake(player, data, magnitude: 0.5f, time: 0, () => finished++);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void ATriggerSetsTheSavedCountOnceForTheUnitsItsFilterLets()
    {
        var player = Play(new LevelBuilder());
        var effect = new SceneObject("Sparkle").Add<IdleLevel.CountingEffect>();
        var trigger = Scene
            .Spawn("Gate", player.Transform)
            .Add(
                new SetItemCountOnTrigger
                {
                    item = new ItemSet.ItemPath(_coins, 0),
                    count = 7,
                    filter = IWarUnit.Filter.Empty with { layers = 1 << 3 },
                    effect = new ReusableReference(effect),
                }
            );
        trigger.Start(new BaseComponent.InitArgs { player = player });
        var walker = Scene.Spawn("Walker").Add(new CapsuleVolume());
        var quantities = player.GameContext.BaseGameProgressValue.GetQuantityItemSet(_coins);

        trigger.OnOverlapBegan(walker);
        Assert.Equal(0, quantities[0]);
        walker.SceneObject.Layer = 3;
        trigger.OnOverlapBegan(walker);
        // The repeated overlap must have no effect. The count alone can't show that, since setting
        // 7 twice still gives 7, so the plays of the effect are summed as well.
        trigger.OnOverlapBegan(walker);
        Assert.Equal(7, quantities[0]);
        Assert.Equal(1, Scene.FindAll<IdleLevel.CountingEffect>().Sum(played => played.Plays));

        // Saved explicitly before the restart, because the final check reads the quantity from a
        // newly started context.
        player.GameContext.BaseGameProgress.SaveImmediately();
        Step();
        Restart();
        var context = MobsDemoContext();
        Assert.Equal(7, context.BaseGameProgressValue.GetQuantityItemSet(_coins)[0]);
    }

    private static GameContext MobsDemoContext() => Kits.Demos.Mobs.MobsDemo.StartContext();

    /// <summary>Under the game context that wallets and the save need.</summary>
    private LevelPlayer Play(LevelBuilder layout)
    {
        // Has to run before the level is built and played, as the player takes its game context
        // from here.
        MobsDemoContext();
        var player = layout.Build<BaseLevel>("Prototype test").PlayLevel();
        RunUntil(() => player.IsLevelStarted);
        return player;
    }
}
