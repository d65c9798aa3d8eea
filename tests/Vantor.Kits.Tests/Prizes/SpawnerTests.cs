/*
 * Tests the components that put prizes and equipped items into a level, through the game's own
 * menu flow. A test describes a spawner, and Open wraps it in a one-level set, starts the game
 * with Boot and plays the level with OpenLevel. The assertions then compare two places: the live
 * spawner under the current player, found with Live, and the saved progress reached through
 * _manager. Boot has to come first, because it assigns _manager, on which Player, Live and
 * OpenLevel depend.
 */
using Vantor.Kits.Tests.LevelFlow;
using Vantor.VuvorIdovudEveze;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.Prizes;

public sealed class SpawnerTests : EngineTest
{
    private readonly Sprite _crownArt = new(new Texture(1, 1)) { Name = "crown" };
    private readonly Sprite _starArt = new(new Texture(1, 1)) { Name = "star" };
    private readonly Sprite _plainArt = new(new Texture(1, 1)) { Name = "plain" };
    private readonly ItemSet _hats = new() { Name = "Hats" };
    private readonly SceneObject _crownModel = new("Crown model");
    private FlowMenus _manager = null!;

    public SpawnerTests()
    {
        // Not one, so that the item spawner test can tell multiplying the model's own scale from
        // overwriting it.
        _crownModel.Transform.LocalScale = new Vector3(2, 2, 2);
        // The order fixes the ids used below: Cap is 0 and has neither sprite nor contents, Crown
        // is 1 and has both.
        _hats.items.AddElement(new ItemSet.Item { name = "Cap" });
        _hats.items.AddElement(
            new ItemSet.Item
            {
                name = "Crown",
                sprite = _crownArt,
                contents = [_crownModel],
            }
        );
    }

    [Fact]
    public void AScorePrizeRaisesTheLevelsReachableTotalAndIsGrantedOnceAcrossARestart()
    {
        var level = Open(Prize(new PrizeData { giftType = PrizeData.Type.Score, value = 50 }));
        var spawner = Live<PrizeSpawnerComponent.Data>();
        Assert.Equal(50, Player.TotalScore);
        Assert.Same(_starArt, spawner.Visual!.Sprite);

        // Input 0 collects the prize, so the direct attempt that follows is refused and the total
        // stays at 50 rather than reaching 100.
        spawner.HandleInput(null, 0, null);
        Assert.False(spawner.TryCollect());
        Assert.False(spawner.Visual!.SceneObject.ActiveSelf);
        Assert.Equal(50, _manager.Context.GameProgressValue.TotalScore);

        Restart();
        // The level is not opened again here, so these 50 points can come from saved progress
        // alone. Boot also replaces _manager, which belonged to the game before the restart.
        Boot(level);
        Assert.Equal(50, _manager.Context.GameProgressValue.TotalScore);
    }

    [Fact]
    public void AnItemPrizeShowsTheItemAndIsOwnedAndEquippedOnCollection()
    {
        Open(
            Prize(
                new PrizeData
                {
                    giftType = PrizeData.Type.SingleItem,
                    set = _hats,
                    itemId = 1,
                }
            )
        );
        var spawner = Live<PrizeSpawnerComponent.Data>();
        Assert.Same(_crownArt, spawner.Visual!.Sprite);

        Assert.True(spawner.TryCollect());

        var owned = _manager.Context.GameProgressValue.GetItemSet(_hats);
        Assert.True(owned.HasItem(1));
        Assert.Equal(1, owned.EquippedItem);
    }

    [Fact]
    public void AnEmptyPoolKeepsTheTemplatesLookAndGrantsNothing()
    {
        var template = Scene.Spawn("Look").Add<SpriteRenderer>();
        template.Sprite = _plainArt;
        template.Transform.LocalScale = new Vector3(3, 3, 3);
        // With no prize in the pool the template's sprite wins over customIcon, while visualScale
        // still multiplies the template's scale: 3 x 2 = 6 on each axis.
        Open(
            new PrizeSpawnerComponent.Data
            {
                visualRes = template,
                customIcon = _starArt,
                visualScale = 2,
            }
        );
        var spawner = Live<PrizeSpawnerComponent.Data>();

        Assert.Same(_plainArt, spawner.Visual!.Sprite);
        Assert.Equal(new Vector3(6, 6, 6), spawner.Visual.Transform.LocalScale);
        Assert.False(spawner.TryCollect());
        Assert.Equal(0, _manager.Context.GameProgressValue.TotalScore);
    }

    [Fact]
    public void AHiddenPrizeCanBeCollectedOnlyAfterItsShowInput()
    {
        var prize = Prize(new PrizeData { giftType = PrizeData.Type.Score, value = 5 });
        // Must be set before Open, which already plays the level. Without a spawned visual
        // TryCollect refuses, and the Show input below lifts that.
        prize.autoSpawn = false;
        Open(prize);
        var spawner = Live<PrizeSpawnerComponent.Data>();

        Assert.False(spawner.TryCollect());
        spawner.HandleInput(null, PrizeSpawnerComponent.Inputs.Show, null);
        Assert.Equal("reward", spawner.Visual!.SceneObject.Name);
        Assert.True(spawner.TryCollect());
        Assert.Equal(5, _manager.Context.GameProgressValue.TotalScore);
    }

    [Fact]
    public void TheItemSpawnerCopiesTheEquippedItemsModelScaledAndPlaced()
    {
        var level = new BaseLevel { Name = "Dressing room" };
        level.Add(
            new ItemSetSpawnerComponent(),
            new ItemSetSpawnerComponent.Data
            {
                set = _hats,
                position = new Vector3(1, 2, 3),
                Scale = new Vector3(1, 0.5f, 1),
            }
        );
        Boot(level);
        // Equipping needs the _manager that Boot assigns, and must precede OpenLevel because the
        // copy is made as the level starts. The expected scale is the model's times the spawner's:
        // (2, 2, 2) x (1, 0.5, 1) = (2, 1, 2).
        _manager.Context.GameProgressValue.GetItemSet(_hats).EquippedItem = 1;
        OpenLevel();
        var copy = Live<ItemSetSpawnerComponent.Data>().Instance!;
        Assert.Equal("Crown model", copy.SceneObject.Name);
        Assert.Equal(new Vector3(1, 2, 3), copy.LocalPosition);
        Assert.Equal(new Vector3(2, 1, 2), copy.LocalScale);
        Assert.Same(Player.Transform, copy.Parent);

        // Cap has no contents, so there is no model to copy and the newly opened level has no
        // instance.
        _manager.Context.GameProgressValue.GetItemSet(_hats).EquippedItem = 0;
        OpenLevel();
        Assert.Null(Live<ItemSetSpawnerComponent.Data>().Instance);
    }

    private BaseLevelPlayer Player => _manager.CurrentPlayer!;

    /// <summary>
    /// Single throws unless the current player holds exactly one such component, so a level built
    /// for these tests can't carry two spawners of one kind.
    /// </summary>
    private T Live<T>()
        where T : BaseComponent => Player.AllComponentsOfType<T>().Single();

    private PrizeSpawnerComponent.Data Prize(PrizeData prize) => new() { prizePool = [prize], customIcon = _starArt };

    private BaseLevel Open(PrizeSpawnerComponent.Data spawner)
    {
        var level = new BaseLevel { Name = "Prize room" };
        level.Add(new PrizeSpawnerComponent(), spawner);
        Boot(level);
        OpenLevel();
        return level;
    }

    private void Boot(BaseLevel level)
    {
        var context = FlowFixture.Context(levels: FlowFixture.Levels(level));
        // The manager appears some time after the context starts, and is then busy for a while.
        // Both waits are needed before a level can be opened.
        RunUntil(() => context.MenuManager is not null);
        _manager = context.Manager();
        RunUntil(() => !_manager.IsBusy);
    }

    private void OpenLevel()
    {
        // When a level is reopened, the old player may still count as started. Comparing with it
        // keeps the wait from ending on the level being left.
        var before = _manager.CurrentPlayer;
        _manager.TryOpenLevel(ALevelSet.ID.New(0, 0));
        RunUntil(() => !_manager.IsBusy && _manager.CurrentPlayer is { IsLevelStarted: true } now && now != before);
    }
}
