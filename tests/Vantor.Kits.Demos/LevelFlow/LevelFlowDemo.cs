using Vantor.Art;
using Vantor.Test;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.Components;
using Vantor.VuvorIdovudEveze.LevelEnergySystem;
using Vantor.VuvorIdovudEveze.MissionFlow;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>
/// A small game of short levels, as a studio would set one up with the level-flow kit: two worlds of levels, a main
/// menu that costs energy to play from, a level selection, a HUD, pause and game-over menus with an auto gift, a
/// market, three missions and two weekly challenges. The second world's levels wait for a press on their start menu.
/// </summary>
public static class LevelFlowDemo
{
    public const int WorldCount = 2;
    public const int LevelsPerWorld = 6;
    public const int CoinsPerLevel = 10;
    public const int StarsPerLevel = 3;

    /// <summary>The levels of the second world that are also this week's challenges.</summary>
    public static readonly ALevelSet.ID[] ChallengeLevels = [ALevelSet.ID.New(1, 4), ALevelSet.ID.New(1, 5)];

    /// <summary>The name of the demo's set of levels, by which its own screens know it from another game's.</summary>
    public const string LevelSetName = "Demo levels";

    public const int CoinId = 0;
    public const int GemId = 1;

    /// <summary>Coins and gems, which prizes pay.</summary>
    public static readonly AssetLink<ItemSet> Currencies = AssetLink.Of<ItemSet>(
        "Demo/Currencies",
        set => Fill(set, true, ("Coin", Icons.Gold), ("Gem", Icons.Gem))
    );

    public const int CrownId = 0;
    public const int PotionId = 1;
    public const int KeyId = 3;

    /// <summary>What the market asks for each skin, in coins, in the skins' order.</summary>
    public static readonly int[] SkinPrices = [90, 40, 65, 25];

    /// <summary>What the auto gift and the market offer.</summary>
    public static readonly AssetLink<ItemSet> Skins = AssetLink.Of<ItemSet>(
        "Demo/Skins",
        set =>
        {
            Fill(
                set,
                false,
                ("Crown", Icons.Crown),
                ("Potion", Icons.Potion),
                ("Trophy", Icons.Trophy),
                ("Key", Icons.Key)
            );
            set.tag = "skin";
            foreach (var (id, item) in set.items)
                item.cost = SkinPrices[id];
        }
    );

    /// <summary>The catalogue value that puts a piece of gear on the market's Armoury or Treasure page.</summary>
    public const int GearPageValue = 0;
    public const int ArmouryPage = 0;
    public const int TreasurePage = 1;

    /// <summary>What the market's Gear pages unlock for videos: three pieces of armour, six keepsakes, the cheaper ones first.</summary>
    public static readonly AssetLink<ItemSet> Gear = AssetLink.Of<ItemSet>(
        "Demo/Gear",
        set =>
        {
            Fill(
                set,
                false,
                ("Sword", Icons.Weapon),
                ("Helmet", Icons.Helmet),
                ("Armour", Icons.Armour),
                ("Boots", Icons.Boots),
                ("Ring", Icons.Ring),
                ("Amulet", Icons.Amulet),
                ("Crown", Icons.Crown),
                ("Key", Icons.Key),
                ("Scroll", Icons.Scroll)
            );
            set.tag = "gear";
            foreach (var (id, item) in set.items)
            {
                item.cost = 10 * (id % 3 + 1);
                item.values = [id < 3 ? ArmouryPage : TreasurePage];
            }
        }
    );

    public static readonly AssetLink<MissionFlow> Missions = AssetLink.Of<MissionFlow>("Demo/Missions", FillMissions);

    /// <summary>Spawns the game's context, which reads the save and opens the main menu.</summary>
    public static GameContext Start()
    {
        var context = Scene
            .Spawn("Level-flow demo")
            .Add<GameContext>(created =>
            {
                created.menuManagerRes = AssetLink.To(DemoMenus.MenuObject());
                created.levelData = BuildLevels();
            });
        context.SceneObject.Add(new LevelEnergyModule { totalEnergy = 5, energyFillMinute = 0.5f });
        return context;
    }

    public static FlowMenus Menus(this AGameContext context) => (FlowMenus)context.MenuManager!;

    public static MissionFlow.Mission Mission(int id) => new(Missions.Value, id);

    private static LevelData BuildLevels()
    {
        var set = new LevelData { Name = LevelSetName };
        for (var w = 0; w < WorldCount; w++)
        {
            var world = new LevelData.World { name = $"World {w + 1}" };
            for (var l = 0; l < LevelsPerWorld; l++)
                world.levels.Add(new ALevelSet.AddressedLevel(AssetLink.To(BuildLevel(ALevelSet.ID.New(w, l)))));
            set.worlds.Add(world);
        }
        set.NotifyLoaded();
        return set;
    }

    private static BaseLevel BuildLevel(ALevelSet.ID id)
    {
        var level = new BaseLevel { Name = $"Level {id.World + 1}-{id.Level + 1}" };
        level.Add(new LevelManagerComponent(), new LevelManagerComponent.Data());
        level.Add(new LevelScoreComponent(), new LevelScoreComponent.Data { potentialScoreCount = CoinsPerLevel });
        level.Add(
            new LevelAchievementComponent(),
            new LevelAchievementComponent.Data { maxPotentialValue = StarsPerLevel }
        );
        level.Add(new DemoLevelComponent(), new DemoLevelComponent.Data { world = id.World });
        if (Array.IndexOf(ChallengeLevels, id) >= 0)
            level.Add(
                new ChallengeGameComponent(),
                new ChallengeGameComponent.Data { timeLimit = 45, startTimerOnStart = true }
            );
        else if (id.World > 0)
            level.Add(new StartMenuTestComponent(), new StartMenuTestComponent.Data());
        return level;
    }

    private static void FillMissions(MissionFlow flow)
    {
        flow.missions.AddElement(new MissionFlow.MissionConf { name = "win", displayName = "Finish a level" });
        flow.missions.AddElement(new MissionFlow.MissionConf { name = "coins", displayName = "Mine 20 crystals" });
        flow.missions.AddElement(
            new MissionFlow.MissionConf
            {
                name = "stars",
                displayName = "Earn 6 stars",
                dependencies = [0, 1],
            }
        );
    }

    private static void Fill(ItemSet set, bool stackable, params (string Name, Sprite Sprite)[] items)
    {
        set.stackable = stackable;
        foreach (var (itemName, sprite) in items)
            set.items.AddElement(new ItemSet.Item { name = itemName, sprite = sprite });
    }
}
