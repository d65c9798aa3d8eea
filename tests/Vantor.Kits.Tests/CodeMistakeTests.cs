/*
 * Calls the kits wrongly and checks that the refusal says what was wrong. Three theories share one
 * shape: a table pairs a call's name with the text expected, a switch turns the name into a
 * delegate, and the delegate runs inside an assertion for one kind of exception. The other tests
 * mostly leave parts out of components and read Logged, from which ExpectError takes the entry it
 * matches, so counts of Logged depend on what was expected before them. Wallet, Bag, Missions,
 * Flow and Swordsman build the small objects that the calls act on.
 */
using Vantor.BagInventory;
using Vantor.Core.Components;
using Vantor.Effects;
using Vantor.Geometry;
using Vantor.IdleGame;
using Vantor.InventorySystem;
using Vantor.Platformer;
using Vantor.Platformer.Character;
using Vantor.ShooterRunner;
using Vantor.StateMachine;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.MissionFlow;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Tests;

/// <summary>A kit used wrongly from code is refused at the call, saying what it takes; a view missing a part says so once.</summary>
public sealed class CodeMistakeTests : EngineTest
{
    [Fact]
    public void ALookupOfAComponentTheLevelLacksNamesTheIdAndTheIdsThereAre()
    {
        var builder = new LevelBuilder();
        // Add returns the id the component was given, which the message must list as the one id
        // there is, against the 42 asked for below.
        var number = builder.Add(new NumberComponent(), new NumberComponent.Data());
        var player = LevelStage.Play(builder.Build("Counted"));
        RunUntil(() => player.IsLevelStarted);

        var missing = Assert.Throws<ArgumentException>(() => player.RootComponents[42]);
        Assert.Equal("id", missing.ParamName);
        Assert.StartsWith($"There is no component 42; the ids are {number}.", missing.Message);
        // The id exists here but the type asked for is wrong, so the refusal has to name the type
        // really held. Get with the right type succeeds, and TryGet answers false for a missing id
        // instead of throwing.
        var kind = Assert.Throws<ArgumentException>(() => player.RootComponents.Get<TimerComponent.Data>(number));
        Assert.Contains("is a Vantor.Core.Components.NumberComponent+Data, not a", kind.Message);
        Assert.IsType<NumberComponent.Data>(player.RootComponents.Get<NumberComponent.Data>(number));
        Assert.False(player.RootComponents.TryGet<NumberComponent.Data>(42, out _));
    }

    // Asked of a part not there yet, each threw a null reference from inside; each answers as an empty one would.
    [Fact]
    public void QueriesOfPartsNotThereYetAnswerAsEmptyOnes()
    {
        Assert.False(Scene.Spawn("Hero").Add<Character2D>().IsTouchingLayers(1));
        // With no setup to consult, two different teams count as enemies. The next call has no
        // assertion of its own: it passes by not throwing.
        Assert.True(new Vantor.War.WarManagerComponent.Data().IsEnemy(0, 1));
        new Vantor.VuvorIdovudEveze.BoxOpening.BoxOpeningMenu.BoxAnimation().SetState(99);
        Scene.Spawn("Depot").Add<Vantor.NoraltIdle.UI.ItemCollectorUI>().SetUIText(3, 9);
        // The two errors are looked for after a step has run, so both the calls themselves and the
        // first frame of the bare components have had their chance to log.
        Step();
        ExpectError("Depot: the ItemCollectorUI's BaseItemStack on its object is missing");
        ExpectError("Hero: the Character2D has no Body2D on its object");
    }

    [Fact]
    public void AMostSetBelowNoneAfterTheCatalogueWasCheckedLeavesNoDebtInTheSave()
    {
        var gear = new ItemSet { Name = "Gear", stackable = true };
        gear.items.AddElement(new ItemSet.Item { name = "Rope" });
        // The save's row for this set is taken while its items are still good. The limit changes
        // afterwards, so Add meets a value that no check on the set has seen.
        var held = LevelStage.EnsureContext().BaseGameProgressValue.GetQuantityItemSet(gear);

        // As a tuning screen might.
        gear.items[0].most = -1;

        // A limit of -1 leaves no room, so Add must report 0 added; treating the limit as a plain
        // upper bound would bring the count to -1.
        Assert.Equal(0, held.Add(0, 5));
    }

    /// <summary>
    /// Each row is a lookup's name and a piece of the message it must give. The name has to match
    /// an arm of the switch in the test below; "line piece" is the row that its last arm serves, so
    /// a misspelt name would run that call too.
    /// </summary>
    public static TheoryData<string, string> Lookups =>
        new()
        {
            { "road end point", "The end points of Bend has 0 to 1." },
            { "unit rank", "The ranks of Stall has none." },
            { "state machine layer", "The layers of Moods has none." },
            { "state machine layer of no name renamed", "The layers of a StateMachineData of no name has none." },
            { "unit rank shown", "The ranks of Stall has none." },
            { "score shown", "Score: the ScoreExtension shows scores 0 (the level's), 1 (its total) and 2" },
            { "mover's body", "BezierMovementComponent's body list has none." },
            { "module's body", "MovementModule's body list has none." },
            { "line piece", "The pieces of Rope has none." },
            { "character action below the first", "An action is numbered from 0, or is the jump (-10)." },
            { "character module mapping below the first", "A module's mapping is numbered from 0." },
            { "AI variable", "The componentVariables of Mind's StateAI has none." },
            { "path segment", "The path has no points, so no segment." },
            { "mesh vertex", "The source builder's vertices has none." },
            { "pose", "The poses of the PoseToPoseMovementComponent has none." },
            { "bag item cell", "The cells of Sword's BagItemUI has 0 to 0." },
            { "idle clip below the first", "An idle clip is numbered from 0." },
            { "shop element", "The shopElementTemplates of the FlatShopMenu has none." },
        };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void ALookupPastItsTableIsRefusedSayingWhatThereIs(string lookup, string said)
    {
        // The arms only build delegates, so objects spawned inside them come into being when the
        // assertion runs the call. An exception from that set-up would therefore be caught and
        // judged in the same way as one from the lookup itself.
        Action call = lookup switch
        {
            "road end point" => () =>
                new SceneObject("Bend").Add(new BasicRoadPiece { endPoints = [new(), new()] }).GetLocalEndPoint(2),
            "unit rank" => () => Scene.Spawn("Stall").Add<AnimationBasedUnit>().GetRank(0),
            "state machine layer" => () => new StateMachineData { Name = "Moods" }.GetLayerName(0),
            "state machine layer of no name renamed" => () => new StateMachineData().SetLayerName(5, "Run"),
            "unit rank shown" => () => Scene.Spawn("Stall").Add<AnimationBasedUnit>().SetLevel(4, true),
            "score shown" => () => Scene.Spawn("Score").Add<ScoreExtension>().SetToCustomValue(7, 3),
            "mover's body" => () => new BezierMovementComponent.Data().SetBody(3, null!),
            "module's body" => () => new MovementModule.Data().SetSpeed(3, 2),
            "character action below the first" => () =>
                Scene.Spawn("Acting").Add(new Character2D()).Input.UpdateAction(-1, true),
            "character module mapping below the first" => () =>
                Scene.Spawn("Hero").Add<Character2D>().SetModule(-1, null, 0),
            "AI variable" => () => Scene.Spawn("Mind").Add(new Vantor.AnimatorAI.StateAI()).GetVariable<Transform>(3),
            "path segment" => () => new BezierPath3D().GetBezierPoints(5, out _),
            "mesh vertex" => () => new Vantor.Geometry.MeshBuilder().AddFrom(new Vantor.Geometry.MeshBuilder(), 5),
            "pose" => () => new PoseToPoseMovementComponent.Data().GetRealPos(99),
            "bag item cell" => () => Scene.Spawn("Sword").Add<BagItemUI>().GetRelativePosition(99, default),
            "shop element" => () =>
                Scene.Spawn("Shop").Add<Vantor.VuvorIdovudEveze.UI.FlatShop.FlatShopMenu>().AddMenu(99),
            "idle clip below the first" => () =>
                Scene.Spawn("Coin").Add<CollectableBehaviour>().GetCycleAnimationWeight(-1),
            _ => () => Scene.Spawn("Rope").Add<LineRendererPlus>().GetPiece(3),
        };

        // Assert.Throws wants this exact type, so a plain ArgumentException or an
        // IndexOutOfRangeException from the table itself fails the test.
        var refused = Assert.Throws<ArgumentOutOfRangeException>(call);
        Assert.Contains(said, refused.Message);
        // Both "unit rank" and "unit rank shown" start this way, and a unit without ranks also
        // logs that it has none. That entry is expected in addition to the exception.
        if (lookup.StartsWith("unit rank", StringComparison.Ordinal))
            ExpectError("Stall: the AnimationBasedUnit has no ranks");
    }

    /// <summary>
    /// Each row is a call's name and the ParamName its exception must carry. Where the call sets a
    /// property, that is the property's name, such as Radius or TargetSize, and otherwise it is the
    /// argument's. A new row needs an arm with exactly the same name in the switch below.
    /// </summary>
    public static TheoryData<string, string> Refusals =>
        new()
        {
            { "play no level", "level" },
            { "make a camera at no place", "from" },
            { "make a camera of no field of view", "fieldOfView" },
            { "reset a character with no setup", "gameSetup" },
            { "add a shape's collider to no object", "sceneObject" },
            { "negative radius", "Radius" },
            { "size of NaN", "Size" },
            { "infinite offset", "Offset" },
            { "target size of NaN", "TargetSize" },
            { "target position of NaN", "TargetPosition" },
            { "build a level with no name", "name" },
            { "look up a component of an empty builder", "id" },
            { "take a rig's data away with null", "Data" },
            { "read the saved row of no context", "context" },
            { "build a band of no springs", "settings" },
            { "count an item a wallet's set lacks", "currencyId" },
            { "buy a bag cell in a currency the wallet lacks", "itemId" },
            { "ask whether a wallet has enough of nothing", "moneyAmount" },
            { "add nothing to a wallet", "money" },
            { "start a mission with no context", "context" },
            { "open a level the set lacks", "id" },
            { "open the id of no level", "id" },
            { "read the content of an item its set lacks", "id" },
            { "make a wallet the main one of no level", "player" },
            { "make no wallet a level's main one", "mainWallet" },
            { "push no menu", "menu" },
            { "ask no level for its cameras", "levelPlayer" },
            { "ask no context for its energy", "context" },
            { "address a level at no link", "link" },
            { "bundle items of no set", "set" },
            { "set a number node to no number", "Value" },
            { "set a vector node to no number", "Value" },
            { "play an animation on a track below the first", "track" },
            { "play an animation on a track the animator lacks", "track" },
            { "cross-fade for no time", "crossFadeTime" },
            { "bundle an item its set lacks", "itemId" },
            { "bundle more of an item than a count holds", "amount" },
            { "take more out of a bundle than it holds", "amount" },
            { "place a bag item outside the bag", "item" },
            { "place a bag item of a level below none", "entry" },
            { "add to a bag an item its set lacks", "entry" },
            { "place a bag item on a locked cell", "entry" },
            { "buy an unranked item at a rank", "rank" },
            { "buy at a price of no number", "costOverride" },
            { "move a character by no number", "MoveInput" },
            { "wall a liquid at no number", "newWalls" },
            { "take out fewer than none from a bundle", "amount" },
            { "buy three of a one-of-each set", "quantity" },
            { "give a character a most health of no number", "MaxHealth" },
            { "give a character a most poise below none", "MaxPoise" },
            { "raise the level of an upgrade of no set", "item" },
            { "raise the level of an upgrade its set lacks", "item" },
            { "put a character in a team past the setup's", "team" },
            { "put a war unit in a team below none", "Team" },
            { "put a war unit in a team past the setup's", "Team" },
            { "put a war building in a team past the setup's", "Team" },
            { "end a level with a menu wait of no number", "delay" },
            { "ask which challenges are open past the week", "time" },
            { "hit a hero for no number", "damage" },
            { "hit a war unit for no number", "data" },
            { "pour a liquid particle of no number", "particles" },
            { "take the least count out of a wallet", "item" },
            { "build a level's navigation mesh under no root", "tr" },
            { "address a level of a world below none", "world" },
            { "address a level of a sub-level below none", "subLevel" },
            { "triangulate no outline", "values" },
            { "link to no level", "asset" },
            { "count advertisements for an item of no set", "path" },
            { "move no body along a path", "body" },
            { "lay a line along no points", "positions" },
            { "add to a gate of no type", "type" },
            { "speed a war unit up by no number", "Speed" },
            { "turn a war unit below none", "TurnSpeed" },
            { "speed a mob up by no number", "Speed" },
            { "fill a grid's rectangle far past any grid", "corner2" },
            { "shake a runner's camera by no number", "magnitude" },
            { "hit a gate by no number", "damage" },
            { "hit a fillable by no number", "damage" },
            { "draw a grid's line to no number", "endPoint" },
            { "place a character at no number", "Position" },
            { "place a character's body at no number", "PhysicalPosition" },
            { "thicken a rope by no number", "Thickness" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ACallGivenNothingOrAValueNoGameCanMeanIsRefusedNamingTheParameter(string call, string parameter)
    {
        // Three of the cases assign bad values to this shape. It is made outside the switch so
        // that its state can be read after the refusal, at the end of the test.
        var shape = new Collider2DShape { shape = Collider2DShape.Shape.Rectangle };
        // The last arm serves "look up a component of an empty builder", and a name without an arm
        // of its own would also land there. Such a row would then be checked against the parameter
        // "id".
        Action act = call switch
        {
            "play no level" => () => LevelStage.Play(null!),
            "make a camera at no place" => () => LevelStage.EnsureCamera(from: new Vector3(float.NaN)),
            "make a camera of no field of view" => () => LevelStage.EnsureCamera(fieldOfView: 0),
            "reset a character with no setup" => () => Scene.Spawn("Hero").Add<Character2D>().Reset(null!, 0),
            "add a shape's collider to no object" => () => shape.AddCollider(null!),
            "negative radius" => () => shape.Radius = -1,
            "size of NaN" => () => shape.Size = new Vector2(float.NaN, 1),
            "infinite offset" => () => shape.Offset = new Vector2(0, float.PositiveInfinity),
            "target size of NaN" => () => Scene.Spawn("Rig").Add<Side2DCamera>().TargetSize = new(-1, float.NaN),
            "target position of NaN" => () =>
                Scene.Spawn("Rig").Add<Side2DCamera>().TargetPosition = new Vector3(float.NaN),
            "build a level with no name" => () => new LevelBuilder().Build(null!),
            "take a rig's data away with null" => () => Scene.Spawn("Rig").Add<Side2DCamera>().Data = null,
            "read the saved row of no context" => () => HighScoreFlag.Data.SavedIndex(null!),
            "build a band of no springs" => () =>
                Scene
                    .Spawn("Band")
                    .Add<ElasticBand>()
                    .GenerateData(Vector3.Zero, new ElasticBand.Settings { numberOfSpring = 0 }),
            "count an item a wallet's set lacks" => () => Wallet().GetAmount(7),
            "buy a bag cell in a currency the wallet lacks" => () =>
                Scene.Spawn("Bag").Add<BagSchemePanel>().TryBuySlot(0, Wallet(), 7, 1),
            "ask whether a wallet has enough of nothing" => () => Wallet().HasEnough(null!, out _),
            "add nothing to a wallet" => () => Wallet().Add(null!, out _),
            "take the least count out of a wallet" => () => Wallet().Change(new(0, int.MinValue), "test"),
            "build a level's navigation mesh under no root" => () =>
                new Vantor.NavigationMesh.NavMeshComponent.Data().AddExtraRoot(null!),
            "start a mission with no context" => () => new MissionFlow.Mission(Missions(), 0).TryStartMission(null!),
            "open a level the set lacks" => () => Flow().TryOpenLevel(ALevelSet.ID.New(5, 3)),
            "open the id of no level" => () => Flow().TryOpenLevel(ALevelSet.ID.New()),
            "address a level of a world below none" => () => ALevelSet.ID.New(-3, 0),
            "address a level of a sub-level below none" => () => _ = new ALevelSet.ID { SubLevel = -2 },
            "read the content of an item its set lacks" => () => Wallet().itemSet.GetTypedContent<string>(7),
            "make a wallet the main one of no level" => () => UIMoneyExtension.SetMainWallet(null!, Wallet()),
            "make no wallet a level's main one" => () =>
                UIMoneyExtension.SetMainWallet(LevelStage.Play(new LevelBuilder().Build("Shop")), null!),
            "push no menu" => () => Scene.Spawn("Menus").Add<Vantor.UI.MenuManager>().PushMenu(null!),
            "ask no level for its cameras" => () => CameraManager.Get(null!),
            "ask no context for its energy" => () =>
                Vantor.VuvorIdovudEveze.LevelEnergySystem.LevelEnergyModule.GetInstance(null!),
            "bundle items of no set" => () => _ = new ItemCluster(null!),
            "set a number node to no number" => () => new NumberComponent.Data().Value = float.PositiveInfinity,
            "triangulate no outline" => () => Triangulator.New().Triangulate(null!),
            "link to no level" => () => AssetLink.To<BaseLevel>(null!),
            "move no body along a path" => () => new BezierMovementComponent.Data().AddBody(null!),
            "lay a line along no points" => () => Scene.Spawn("Line").Add<LineRendererPlus>().Initialize(null!, 1),
            "add to a gate of no type" => () => new GateTypeCollection().Add(null!, 1),
            "speed a war unit up by no number" => () => new Vantor.War.MoveModule().Speed = float.NaN,
            "turn a war unit below none" => () => new Vantor.War.MoveModule().TurnSpeed = -1,
            "speed a mob up by no number" => () => new Vantor.MobSystem.MobCharacter().Speed = float.NaN,
            "hit a gate by no number" => () => new Vantor.ShooterRunner.Gate.PowerGate().Hit(float.NaN),
            "hit a fillable by no number" => () => new Vantor.ShooterRunner.Helper.FillableObject().Hit(float.NaN),
            "shake a runner's camera by no number" => () =>
                new Vantor.BasicRunner.GameComponentBasicRunner.Data().AddCameraShake(float.NaN, 1),
            "fill a grid's rectangle far past any grid" => () =>
                new GridInfo().InsertRectangle(Vector3.Zero, new Vector3(1e5f, 1e5f, 0), 1, Vector3.Zero),
            "draw a grid's line to no number" => () =>
                new GridInfo().InsertLine(Vector3.Zero, new Vector3(float.NaN, 0, 0), 1, Vector3.Zero),
            "count advertisements for an item of no set" => () =>
                Vantor
                    .VuvorIdovudEveze.UI.CategorizedMarket.ItemAdCountTracker.GetTracker(
                        (AGameContext)LevelStage.EnsureContext()
                    )
                    .SetAdCount(default, 99),
            "place a character at no number" => () =>
                Scene.Spawn("Hero").Add<Character2D>().Position = new Vector3(float.NaN, 0, 0),
            "place a character's body at no number" => () =>
                Scene.Spawn("Hero").Add<Character2D>().PhysicalPosition = new Vector3(-1, float.NaN, 0),
            "thicken a rope by no number" => () => Scene.Spawn("Rope").Add<Rope>().Thickness = float.NaN,
            "set a vector node to no number" => () => new Vector3Component.Data().Value = new(0, float.NaN, 0),
            "play an animation on a track below the first" => () => Swordsman().PlayAnimation(-1, 0, false, 0),
            "play an animation on a track the animator lacks" => () => Swordsman().PlayAnimation(7, 0, false, 0),
            "cross-fade for no time" => () => Swordsman().PlayAnimation(0, false, float.NaN),
            "bundle an item its set lacks" => () => new ItemCluster(Wallet().itemSet).Add(7, 1),
            "bundle more of an item than a count holds" => () =>
            {
                var bundle = new ItemCluster(Wallet().itemSet);
                // This fills the count to 2147483647, the largest an int holds, so the single item
                // added next would overflow it to a negative number.
                bundle.Add(1, int.MaxValue);
                bundle.Add(1, 1);
            },
            "address a level at no link" => () => _ = new ALevelSet.AddressedLevel((AssetLink)null!),
            "take more out of a bundle than it holds" => () =>
            {
                var bundle = new ItemCluster(Wallet().itemSet);
                // With 2 held, adding -3 would leave -1, and the refusal must name the amount.
                bundle.Add(0, 2);
                bundle.Add(0, -3);
            },
            "place a bag item outside the bag" => () =>
                Bag()
                    .content.TryAddItem(
                        new ItemSet.ItemPath(Wallet().itemSet, 0),
                        new BagScheme.Element(new(9, 9), new BagItem(0, default))
                    ),
            "place a bag item on a locked cell" => () =>
                Bag([0, 0, 0, 1]).content.AddItem(new(0, new BagScheme.Element(new(1, 1), new BagItem(0, default)))),
            "add to a bag an item its set lacks" => () =>
                Bag().content.AddItem(new(7, new BagScheme.Element(new(1, 0), new BagItem(0, default)))),
            "place a bag item of a level below none" => () =>
                Bag().content.AddItem(new(0, new BagScheme.Element(new(1, 0), new BagItem(-3, default)))),
            "buy at a price of no number" => () =>
                Scene
                    .Spawn("Hat stall")
                    .Add<BasicMarketMenu>()
                    .BuyItem(Wallet().itemSet, 1, 1, equip: false, costOverride: float.NaN, rank: 0),
            "buy an unranked item at a rank" => () =>
                Scene
                    .Spawn("Hat stall")
                    .Add<BasicMarketMenu>()
                    .BuyItem(Wallet().itemSet, 1, 1, equip: false, costOverride: -1, rank: 5),
            "take out fewer than none from a bundle" => () =>
            {
                var bundle = new ItemCluster(Wallet().itemSet);
                // Five are held, so the call is not refused for lack of stock: removing -4 would
                // otherwise raise the count to 9.
                bundle.Add(0, 5);
                bundle.TryRemove(0, -4);
            },
            "buy three of a one-of-each set" => () =>
            {
                // The set is not marked stackable, unlike the purse's coins, so the player can own
                // one Cap at most and a quantity of 3 has no meaning.
                var hats = new ItemSet { Name = "Hats" };
                hats.items.AddElement(new ItemSet.Item { name = "Cap", cost = 10 });
                Scene.Spawn("Hat stall").Add<BasicMarketMenu>().BuyItem(hats, 0, 3, false, -1, 0);
            },
            "give a character a most health of no number" => () =>
                Scene.Spawn("Hero").Add<Character2D>().MaxHealth = float.NaN,
            "give a character a most poise below none" => () => Scene.Spawn("Hero").Add<Character2D>().MaxPoise = -5,
            "raise the level of an upgrade of no set" => () =>
                IncrementalMenu.GetIncrementalLevel((AGameContext)LevelStage.EnsureContext(), default),
            "raise the level of an upgrade its set lacks" => () =>
                IncrementalMenu.IncreaseItemLevel(
                    (AGameContext)LevelStage.EnsureContext(),
                    new ItemSet.ItemPath(Wallet().itemSet, 7)
                ),
            "put a war unit in a team below none" => () => Scene.Spawn("Soldier").Add<Vantor.War.Character>().Team = -1,
            "put a war unit in a team past the setup's" => () =>
                Scene.Spawn("Soldier").Add<Vantor.War.Character>().Team = 40,
            "put a war building in a team past the setup's" => () =>
                Scene.Spawn("Tent").Add<Vantor.War.Building>().Team = 32,
            "put a character in a team past the setup's" => () =>
                Scene.Spawn("Hero").Add<Character2D>().Reset(new GameSetup(), 99),
            "end a level with a menu wait of no number" => () =>
            {
                LevelStage.EnsureContext();
                var player = (BaseLevelPlayer)LevelStage.Play(new LevelBuilder().Build<BaseLevel>("Ended"));
                // The level must be running before FinishGame is called, so that the refusal can
                // only be about the wait of NaN and not about a level that has yet to start.
                RunUntil(() => player.IsLevelStarted);
                try
                {
                    player.FinishGame(true, float.NaN);
                }
                finally
                {
                    // This runs while the exception is on its way out and shows that the refused
                    // call left the level unfinished. If it fails, its own exception replaces the
                    // first, and ThrowsAny then reports the wrong type.
                    Assert.False(player.IsFinished);
                }
            },
            "ask which challenges are open past the week" => () =>
                new Vantor.VuvorIdovudEveze.UI.ChallengeSystem.ChallengeData().GetActiveLevels(7 * 24 * 60 * 60),
            "hit a hero for no number" => () =>
            {
                // TakeDamage takes its data by reference, so the hit needs a variable of its own.
                var hit = new Vantor.Platformer.Character.DamageData(float.NaN, Vector3.Zero);
                Scene.Spawn("Hero").Add<Character2D>().TakeDamage(ref hit);
            },
            "hit a war unit for no number" => () =>
                Scene.Spawn("Grunt").Add<Vantor.War.Character>().TakeDamage(new(null, float.NaN)),
            "pour a liquid particle of no number" => () =>
                new LiquidSimulationComponent.Data().SpawnParticles([
                    new LiquidSimulationComponent.Particle(new(float.NaN, 0), Vector2.Zero, Vector3.One),
                ]),
            "move a character by no number" => () =>
                new Vantor.Platformer.Character.CharacterInput().MoveInput = new Vector2(float.NaN, 0),
            "wall a liquid at no number" => () =>
                new LiquidSimulationComponent.Data().UpdateWalls([
                    new() { points = [new(float.NaN, 0), Vector2.UnitX, Vector2.One] },
                ]),
            _ => () => new LevelBuilder().Get<NumberComponent.Data>(99),
        };

        // ThrowsAny also accepts types derived from ArgumentException, which the cases need: a
        // null argument and a number out of range are commonly refused with different subclasses.
        // The parameter's name is what tells them apart.
        var refused = Assert.ThrowsAny<ArgumentException>(act);
        Assert.Equal(parameter, refused.ParamName);
        // The checks from here on apply to a few rows only and look at the message as well, where
        // the name of the parameter would not tell a developer enough to find the mistake.
        if (call == "look up a component of an empty builder")
            Assert.Contains("The level has no components yet", refused.Message);
        // The call asked for world 5, level 3, and the message has to give both that address and
        // the range of worlds the set really has.
        if (call == "open a level the set lacks")
            Assert.Contains(
                "There is no level at world 5, level 3 in level set 'Levels' (worlds 0 to 1, of 2, 2 levels).",
                refused.Message
            );
        if (call == "open the id of no level")
            Assert.Contains(
                "There is no level for ID.New(), the id of no level, in level set 'Levels'",
                refused.Message
            );
        // Three rows start this way. The nested choice picks the cell outside the bag, then the
        // locked cell, and leaves the level below none for the last branch.
        if (call.StartsWith("place a bag item"))
            Assert.Contains(
                call.EndsWith("outside the bag")
                        ? "The bag \"pack\" (of set 'Purse coins') of size 2 x 2 has no cell (9, 9); its cells run from (0, 0) to (1, 1)."
                    : call.EndsWith("locked cell")
                        ? "The bag \"pack\" (of set 'Purse coins') was given an item at (1, 1), a cell that is locked"
                    : "The bag \"pack\" (of set 'Purse coins') was given an item of level -3; levels count from 0",
                refused.Message
            );
        // The price override of -1 in this row is not what gets refused: the message must speak of
        // the rank, 5, and say that rank 0 is the only one this item has.
        if (call == "buy an unranked item at a rank")
            Assert.Contains("Purse coins's item 1 (Silver) has one price, at rank 0", refused.Message);
        if (call == "wall a liquid at no number")
            Assert.StartsWith("Wall 0: points[0].X is not a number", refused.Message);
        // The rows gathered here all ask for item 7 of a set that holds items 0 and 1, so a single
        // message, listing both by id and name, fits them whether they go through a wallet, a bag
        // or a bundle.
        if (
            parameter is "currencyId" or "itemId"
            || call.StartsWith("read the content")
            || call.StartsWith("add to a bag")
        )
            Assert.Contains(
                "Item set 'Purse coins' has no item 7; its items are 0 (Copper), 1 (Silver)",
                refused.Message
            );
        // Checked after each row, though it matters for the three that assign to the shape: a
        // refused radius, size or offset must not have been stored before the exception was
        // thrown.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (shape.Offset, shape.Size));
    }

    // An animator of one layer and one swing, played through an adapter.
    private static AnimatorAdapter Swordsman()
    {
        var holder = Scene.Spawn("Swordsman");
        // The graph and the adapter's definition share this one clip object, so animation 0 of the
        // adapter and the swing in the graph are the same. The refusals tested with it then come
        // from the track or the fade time, not from a missing clip.
        var clip = new MotionClip("Swing", 0.3f);
        var animator = holder.Add(new Animator { Graph = new StateGraph("Moves", clip) });
        return holder.Add(
            new AnimatorAdapter
            {
                animator = animator,
                animations = [new AnimatorAdapter.AnimationDefinition { clip = clip }],
            }
        );
    }

    // A bag of 2 x 2 cells over the purse's coins, loaded.
    private static BagScheme Bag(int[]? layers = null)
    {
        // The layers hold one number for each cell, so [0, 0, 0, 1] marks the fourth cell, (1, 1),
        // as locked, and null leaves the bag without layers. The save key "pack" is also the name
        // by which the messages call the bag.
        var bag = new BagScheme
        {
            size = new(2, 2),
            slotLayers = layers,
            slotProgressSaveKey = "pack",
            content = new ItemList<BagScheme.Element> { set = Wallet().itemSet },
        };
        // The bag is initialised against a context before it is handed out, so a test that places
        // an item is refused for the item or the cell and not for a bag that was never set up.
        bag.EnsureInit(LevelStage.EnsureContext());
        return bag;
    }

    /// <summary>
    /// Each row is a call's name and the start of its message, since the test compares with
    /// StartsWith. These calls have valid arguments but come at the wrong time or reach an object
    /// that lacks something, so they are expected to give InvalidOperationException rather than an
    /// argument error.
    /// </summary>
    public static TheoryData<string, string> EarlyOrLateCalls =>
        new()
        {
            {
                "a wallet of no context paid",
                "The wallet on Purse is in no level and was given no context, so it counts nothing"
            },
            {
                "ask a decoration of no art for its art",
                "The DecorationComponent's data has no visualSet, the art it draws"
            },
            { "set a runner on a road before it has one", "Runner: the RunnerController is on no road yet" },
            { "turn a character with no body", "A Character2D's mass, gravity, velocity and body kind are those of" },
            {
                "build a level whose data holds itself",
                "Level 'Chained', component 0 (Chain): its data cannot be kept in a level: Values are nested more than 200"
            },
            {
                "a bag of a size below none",
                "The bag \"pack\" (of set 'Purse coins') has a size of -2 x 3; a bag has 0 or more columns"
            },
            {
                "a bag of more cells than it counts",
                "The bag \"pack\" (of set 'Purse coins') has a size of 100000 x 100000, 10000000000 cells; a bag has at most 2147483640."
            },
            { "a level's components read after it was destroyed", "Level 'Gone' has been destroyed" },
            {
                "a unit upgraded after its level was destroyed",
                "Level 'Idle' has ended, and its UnitSpawnerComponent with it, so Upgrade reaches nothing"
            },
            {
                "a level's wallet paid after its level was destroyed",
                "The wallet on Idle/Purse has been destroyed, with its level if it was in one, so Add changes nothing"
            },
            { "a level's score read before it started", "Level 'Early' has not started, so it has no result yet" },
            {
                "a level finished after it was destroyed",
                "Level 'Twice' has been destroyed, so FinishGame ends nothing"
            },
            { "a camera shake of no time", "The camera shake is not played: its time is NaN" },
            { "a camera shake of no curve", "The camera shake is not played: its amplitudeOverTime has no keys" },
            { "a bag cell sold before the panel has its bag", "The bag panel Pack has no bag yet" },
            { "a mission of no flow asked its name", "Mission 0 names no mission flow." },
            {
                "a mission's number read as a text",
                "The data of mission 0 ('First') of the mission flow 'Quests' is a System.Int32, which GetData cannot read as "
                    + "a System.String; read it as the type SetData was given."
            },
            {
                "a mission's number read as a place",
                "The data of mission 0 ('First') of the mission flow 'Quests' is a System.Int32, which GetData cannot read as "
                    + "a System.Numerics.Vector3"
            },
        };

    [Theory]
    [MemberData(nameof(EarlyOrLateCalls))]
    public void ACallOfWhatCannotServeItIsRefusedSayingWhy(string call, string said)
    {
        // The two camera shakes have no arm of their own and share the last one. Arms that serve
        // two rows tell them apart by the end of the name, so renaming a row can change which case
        // it runs.
        Action act = call switch
        {
            "a bag of a size below none" or "a bag of more cells than it counts" => () =>
                new BagScheme
                {
                    size = call.EndsWith("none") ? new(-2, 3) : new(100000, 100000),
                    slotProgressSaveKey = "pack",
                    content = new ItemList<BagScheme.Element> { set = Wallet().itemSet },
                }.EnsureInit(LevelStage.EnsureContext()),
            "a mission of no flow asked its name" => () => _ = new MissionFlow.Mission().Name,
            "a wallet of no context paid" => () =>
            {
                var purse = Wallet();
                purse.persistent = true;
                // Initialising a persistent wallet without a context only logs an error. It has to
                // be expected here, before Add, because nothing after the throwing call would run.
                purse.EnsureInitialization(null);
                ExpectError("Purse is in no level and was given no context");
                purse.Add(0, 4);
            },
            "a mission's number read as a text" or "a mission's number read as a place" => () =>
            {
                var context = (AGameContext)LevelStage.EnsureContext();
                var mission = new MissionFlow.Mission(Missions(), 0);
                // The value is stored as an int. It is then read back once as a reference type and
                // once as a struct, as a failed read could otherwise pass for null in the first
                // case and for a zero vector in the second.
                mission.SetData(context, 42);
                if (call.EndsWith("text"))
                    mission.GetData<string>(context);
                else
                    mission.GetData<Vector3>(context);
            },
            "a bag cell sold before the panel has its bag" => () =>
                Scene.Spawn("Pack").Add<BagSchemePanel>().TryBuySlot(0, Wallet(), 0, 1),
            "a unit upgraded after its level was destroyed" => () =>
            {
                LevelStage.EnsureContext();
                var level = new Vantor.Kits.Tests.Idle.IdleLevel();
                var unit = level.AddUnit(IUnit.UpgradeStyle.Stop);
                level.Play();
                Step(3);
                // The spawner is fetched while the level is alive and kept, so that Upgrade is
                // called on an object whose level has gone, as code holding an old reference would
                // do.
                var spawner = level.Unit(unit);
                level.Player.DestroyLevel();
                spawner.Upgrade();
            },
            "a level finished after it was destroyed" => () =>
            {
                var player = (BaseLevelPlayer)LevelStage.Play(new LevelBuilder().Build<BaseLevel>("Twice"));
                RunUntil(() => player.IsLevelStarted);
                player.DestroyLevel();
                // A step passes between the destruction and the call here, while the unit and the
                // wallet of the idle level are used straight after DestroyLevel. Both moments must
                // give a clear refusal.
                Step();
                player.FinishGame(true, 0);
            },
            "a level's score read before it started" => () =>
                _ = ((BaseLevelPlayer)new LevelBuilder().Build<BaseLevel>("Early").PlayLevel()).Score,
            "a level's wallet paid after its level was destroyed" => () =>
            {
                var context = (AGameContext)LevelStage.EnsureContext();
                var level = new Vantor.Kits.Tests.Idle.IdleLevel();
                level.Play();
                Step(3);
                // The purse is placed under the level's own object, so destroying the level takes
                // it along. It is initialised with a real context first, which means the refusal
                // is about the destroyed wallet and not about a missing context.
                var purse = new SceneObject("Purse", level.Player.SceneObject).Add(
                    new WalletComponent { itemSet = Wallet().itemSet, persistent = true }
                );
                purse.EnsureInitialization(context);
                level.Player.DestroyLevel();
                purse.Add(0, 10);
            },
            "a level's components read after it was destroyed" => () =>
            {
                var builder = new LevelBuilder();
                var number = builder.Add(new NumberComponent(), new NumberComponent.Data());
                var player = LevelStage.Play(builder.Build("Gone"));
                RunUntil(() => player.IsLevelStarted);
                player.DestroyLevel();
                Step();
                // After the destruction TryGet still answers false without throwing. Only the Get
                // on the next line may raise the exception that the test waits for.
                Assert.False(player.RootComponents.TryGet<NumberComponent.Data>(number, out _));
                _ = player.RootComponents.Get<NumberComponent.Data>(number);
            },
            "ask a decoration of no art for its art" => () => new DecorationComponent.Data().GetResource(0),
            "turn a character with no body" => () => new Character2D().AddTorque(1, ForceMode2D.Impulse),
            "set a runner on a road before it has one" => () =>
                Scene.Spawn("Runner").Add<RunnerController>().SetRoadParameters(99, 1),
            "build a level whose data holds itself" => () =>
            {
                var link = new Link();
                // A link that points to itself has no end to walk to. The message expected quotes
                // a nesting limit of 200, which is what turns the endless walk into a refusal
                // naming the level and the component.
                link.next = link;
                var layout = new LevelBuilder();
                layout.Add(new Chain(), new Chain.Data { first = link });
                layout.Build("Chained");
            },
            _ => () =>
            {
                var player = LevelStage.Play(new LevelBuilder().Build("Shaken"));
                // CameraManager.Get is asked for a level that has started, so the shake is the one
                // thing at fault: either its time is NaN or its curve has no keys.
                RunUntil(() => player.IsLevelStarted);
                var shake = call.EndsWith("no time")
                    ? new Vantor.Effects.CameraShake { time = float.NaN }
                    : new Vantor.Effects.CameraShake { amplitudeOverTime = default };
                shake.AddTo(CameraManager.Get(player));
            },
        };

        // The exact type matters: an ObjectDisposedException derives from
        // InvalidOperationException, yet it would fail here.
        var refused = Assert.Throws<InvalidOperationException>(act);
        Assert.StartsWith(said, refused.Message);
    }

    /// <summary>
    /// The flow holds one mission, so 0 is the only valid number. The tests use 0 when the mission
    /// itself should be sound and 3 when it should be missing.
    /// </summary>
    private static MissionFlow Missions()
    {
        var flow = new MissionFlow { Name = "Quests" };
        flow.missions.AddElement(new MissionFlow.MissionConf { name = "First" });
        return flow;
    }

    private Vantor.VuvorIdovudEveze.UI.MenuManager Flow()
    {
        var context = LevelFlow.FlowFixture.Context();
        // The context gets its menu manager only after some time has passed, and that manager may
        // still be busy at first. Waiting for both means that a refused TryOpenLevel is judged on
        // its id, not on a manager that is not ready.
        RunUntil(() => context.MenuManager is not null);
        RunUntil(() => !LevelFlow.FlowFixture.Manager(context).IsBusy);
        return LevelFlow.FlowFixture.Manager(context);
    }

    [Fact]
    public void AMissionItsFlowLacksIsRefusedAtTheCallSayingWhichThereAre()
    {
        LevelStage.EnsureContext();
        var context = Scene.Find<AGameContext>()!;

        // The Mission value can be made with a number its flow lacks, since it is created inside
        // the asserted delegate without a check of its own being claimed; the exact message ties
        // the refusal to the flow's name and its one valid number.
        var refused = Assert.Throws<InvalidOperationException>(() =>
            new MissionFlow.Mission(Missions(), 3).GetState(context)
        );
        Assert.Equal("The mission flow 'Quests' has no mission 3; its missions are 0.", refused.Message);
    }

    [Fact]
    public void ANullWorldOfTheLevelDataIsNamedAndLeftOut()
    {
        var world = new LevelData.World { name = "Shore" };
        world.levels.Add(new ALevelSet.AddressedLevel("levels/shore-1"));
        // The null comes first, so leaving it out moves the good world from position 1 to 0. The
        // test then finds that same world object as the only one in the list.
        var data = new LevelData { Name = "Campaign", worlds = [null!, world] };

        // Called by hand because this data is built in code and not loaded. The check changes the
        // worlds list itself, which is why the test reads data.worlds again afterwards.
        data.NotifyLoaded();

        ExpectError("Level data 'Campaign': 1 of its worlds is null, and left out; 1 remain.");
        Assert.Same(world, Assert.Single(data.worlds));

        var none = new LevelData { Name = "Blank", worlds = null! };
        none.NotifyLoaded();
        ExpectError("Level data 'Blank': worlds is null, so it holds no world and no level.");
        // A null list is treated as an empty one: the fault is logged and the count is 0, so code
        // that loops over the worlds has nothing to visit.
        Assert.Equal(0, none.WorldCount);
    }

    /// <summary>
    /// Each call makes a new set and spawns another object named Purse, so two calls in one test
    /// give unrelated wallets. Copper is item 0 and Silver is item 1; the tests use 7 for an item
    /// that is not there.
    /// </summary>
    private static WalletComponent Wallet()
    {
        var coins = new ItemSet { Name = "Purse coins", stackable = true };
        coins.items.AddElement(new ItemSet.Item { name = "Copper" });
        coins.items.AddElement(new ItemSet.Item { name = "Silver" });
        return Scene.Spawn("Purse").Add(new WalletComponent { itemSet = coins });
    }

    [Fact]
    public void AListAskedForAnEntryWithNoTemplateSaysWhatItLacks()
    {
        // A collection made bare has no template to copy, so adding a row can only be refused. The
        // market below meets missing parts as well, but logs them and carries on, because it is
        // laid out by the game and not by a direct call.
        var rows = new BasicMarketMenu.Elements();

        var refused = Assert.Throws<InvalidOperationException>(() => rows.AddElement());
        Assert.Contains("has no itemRes, the template its entries are copied from", refused.Message);

        // A market laid out without them says so once, however often it is prepared.
        var market = Scene.Spawn("Shop").Add(new BasicMarketMenu());
        market.PopulateItems();
        market.PopulateItems();
        // This count comes before ExpectError, which takes the entry out of Logged. Two calls to
        // PopulateItems and one entry show that the fault is not repeated.
        Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        ExpectError("Shop: the BasicMarketMenu has no itemSet, the items it sells, so it shows none.");

        // The house widgets write a market's own row collection.
        var template = Scene.Spawn("Row").Add<ListElement>();
        // The out argument writes straight to the market's field, so this also checks at compile
        // time that the field has the type the widget gives back.
        Vantor.Art.HouseWidgets.Items(out market.elements, template);
        Assert.Same(template, market.elements.itemRes);

        // A menu described in top-level statements goes by its kind, not by the name the compiler gave the caller.
        var described = Vantor.Art.HouseWidgets.FullScreen<BasicMarketMenu>(
            "Hats",
            _ => RectNode.Create("Body").SceneObject,
            name: "<Main>$"
        );
        Assert.Equal("BasicMarketMenu", described.Value.SceneObject.Name);

        // It sells one of each item, which a stack of counts is not.
        var stall = Scene.Spawn("Stall").Add(new BasicMarketMenu { itemSet = Wallet().itemSet });
        // The purse's coins are stackable, which makes the set unfit for a market that sells one
        // of each, so it is named and nothing is shown.
        stall.PopulateItems();
        ExpectError(
            "Stall: the BasicMarketMenu sells one of each item, but its itemSet Purse coins is stackable, so it shows none."
        );
    }

    [Fact]
    public void AWalletWithNoSetSaysSoWhenUsed()
    {
        var purse = Scene.Spawn("Purse").Add(new WalletComponent());

        // Adding and reading are both refused: without a set there is no telling what item 0 is,
        // and an answer of 0 from GetAmount would hide the missing set.
        var refused = Assert.Throws<InvalidOperationException>(() => purse.Add(0, 5));
        Assert.Equal(
            "The wallet on Purse has no itemSet, the catalogue of what it counts, so it counts nothing.",
            refused.Message
        );
        Assert.Throws<InvalidOperationException>(() => purse.GetAmount(0));
    }

    [Fact]
    public void AShapesNamedValuesMayBeSetBeforeItsPoints()
    {
        // An initializer assigns in the order written, so Size is set while the shape still has no
        // points, and it has to create them. Offset follows in a separate statement and must leave
        // the size as it was.
        var box = new Collider2DShape { shape = Collider2DShape.Shape.Rectangle, Size = new Vector2(2, 1) };
        box.Offset = new Vector2(0, 3);
        var circle = new Collider2DShape { shape = Collider2DShape.Shape.Circle, Radius = 0.5f };

        // A rectangle keeps its offset in points[0] and its size in points[1]. The circle's radius
        // is set alone, and its offset must then read as zero.
        Assert.Equal([new Vector2(0, 3), new Vector2(2, 1)], box.points!);
        Assert.Equal((Vector2.Zero, 0.5f), (circle.Offset, circle.Radius));
        // Reading is as forgiving as setting: a shape with neither kind nor points given reports a
        // size of zero.
        Assert.Equal(default, new Collider2DShape().Size);
    }

    // Added bare, each threw a null reference from inside every frame, naming nothing it lacked.
    [Theory]
    [InlineData(typeof(Vantor.War.BaseNavigationCharacter), "moveModule")]
    [InlineData(typeof(Vantor.NoraltIdle.AI.AIController), "controller")]
    [InlineData(typeof(Vantor.NoraltIdle.Character.CharacterController), "navMeshMoveModule")]
    [InlineData(typeof(Vantor.VuvorIdovudEveze.UI.CategorizedMarket.PageColorUI), "pageCollection")]
    [InlineData(typeof(Vantor.War.MoveModule), "CharacterController3D on its object")]
    [InlineData(typeof(Vantor.War.NavMeshMoveModule), "NavAgent on its object")]
    [InlineData(typeof(Vantor.Platformer.Character.DashAttack), "trigger")]
    [InlineData(typeof(Vantor.IdleGame.AutoItemCollector), "trigger")]
    [InlineData(typeof(Vantor.Game.InputVisualizer), "visual")]
    [InlineData(typeof(Vantor.NoraltIdle.AI.NavigationBlocker), "blockerObject")]
    [InlineData(typeof(Vantor.NoraltIdle.UI.ItemCollectorUI), "BaseItemStack on its object")]
    public void AComponentAddedBareNamesWhatItLacksOnceAndThrowsNothing(Type kind, string field)
    {
        // The component is created by its type alone, so none of its fields is filled in, and it
        // is the only one added to the object.
        Scene.Spawn("Bare").Add((Component)Activator.CreateInstance(kind)!);
        // Several steps run so that an error logged on each frame would show up as more than one
        // entry, and an exception from an update would have its chance to surface.
        Step(5);

        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.StartsWith($"Bare: the {kind.Name}", line.Message);
        ExpectError($"the {kind.Name}'s {field} is missing");
    }

    [Fact]
    public void AViewMissingTheStatesOrAnimatorItIsAskedForSaysSoOnceAndStays()
    {
        // With one state in the list, 0 is the only index the view can show; 1 and -1 are both
        // outside it.
        var states = Scene.Spawn("Prize view").Add<UIStates>(view => view.states = [StateHash.Of("Locked")]);
        var row = Scene.Spawn("Market row");
        // The row has two buttons but no animator, so asking for its secondary state has nothing
        // to play. The message must name the two buttons that stay as they are.
        var element = row.Add(
            new ListElement
            {
                mainButton = new SceneObject("Buy", row).Add<Button>(),
                secondaryButton = new SceneObject("Pour", row).Add<Button>(),
            }
        );
        Step();

        // The same two mistakes are made on three frames running, yet the counts below allow one
        // entry for each.
        for (var frame = 0; frame < 3; frame++)
        {
            states.SetState(1);
            element.CurrentState = ListElement.State.Secondary;
            Step();
        }

        // The state refused is not the one shown, so it is not the one read back; another missing one is named too.
        Assert.Equal(0, states.CurrentState);
        states.SetState(-1);
        // A different missing state is a different fault, so it gets an entry of its own even
        // though state 1 was already reported. Expecting it here also takes it out of Logged
        // before the count below.
        ExpectError("Prize view: the UIStates was asked for state -1, but its states hold 1");
        Assert.Single(
            Logged,
            entry =>
                entry.Message.StartsWith("Market row (row 0): the ListElement has no animator")
                && entry.Message.Contains("both its buttons, Buy and Pour")
        );
        // What remains is one entry for state 1 and one for the row; the entry for state -1 has
        // already been taken out.
        Assert.Equal(2, Logged.Count(entry => entry.Level >= LogLevel.Warning));
        ExpectError("Prize view: the UIStates was asked for state 1, but its states hold 1");
        // An extra animation is asked for by index, so unlike the state setter above it refuses
        // the call with an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => element.PlayExtraAnim(0));

        var cleared = Scene.Spawn("Cleared view").Add<UIStates>(view => view.states = null!);
        cleared.SetState(0);
        cleared.SetState(0);
        ExpectError("Cleared view: the UIStates was asked for state 0, but its states hold nothing (states is null)");
        // ExpectError has removed one entry for this view, so finding none left proves that the
        // second SetState(0) logged nothing.
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("Cleared view"));
    }

    /// <summary>
    /// A record that can refer to its own kind, which lets a test tie it into a loop by pointing
    /// next back at itself. It is marked serializable so that the level builder's refusal comes
    /// from the loop.
    /// </summary>
    [Serializable]
    public sealed class Link
    {
        public Link? next;
    }

    /// <summary>A studio's component whose data holds a chain of its own records.</summary>
    public sealed class Chain : ComponentDefinition<Chain.Data>
    {
        [Serializable]
        public sealed class Data : LogicComponentData
        {
            public Link? first;
        }
    }
}
