/*
 * Exercises the buff tile on square 3 of the board: when it pays, what its claim popup shows and
 * in which order its entries are told. PutSets installs the reward sets on that square, Stories
 * and Entries build the entry data, and a roll or a played turn of 3 brings the player there. The
 * bag test needs no movement. It draws from the selector directly, across a restart and a
 * SuccessConditionMetEvent.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class BuffTileTests : BoardTest
{
    /// <summary>
    /// A chance of 2 lies above 1, so doubling does not hang on a draw. The Jackpot row pays 10 * 2
    /// = 20, while the Negative row still pays 10 at the same chance.
    /// </summary>
    [Theory]
    [InlineData(TileBuffEffectType.Positive, 0, 10)]
    [InlineData(TileBuffEffectType.Jackpot, 2, 20)]
    [InlineData(TileBuffEffectType.Negative, 2, 10)]
    public void AnEncounterPaysOnceHalfASecondAfterOK(TileBuffEffectType mood, float doubleChance, int paid)
    {
        Player.EventCardData.AdventureTileDoubleRewardChance = doubleChance;
        PutSets(new BuffTileBehaviour.PerkListWithWeight { perks = [Perks.Gems(10)], buffData = Stories(mood) });
        int gems = Player.Gem;

        Game.Roll(3);
        Game.RunUntil(() => Scene.Find<PerkClaimMenu>() != null);
        Game.Run(1);
        var popup = Scene.Find<PerkClaimMenu>()!;
        Assert.Equal("first", popup.label.Text);
        Assert.Equal(mood == TileBuffEffectType.Jackpot, popup.image.Material != null);
        Assert.Contains($"{paid}", popup.perkViewCollection[0].amountLabel!.Text);

        // The tap and the extra press both reach the same button, yet one payment may follow. At
        // 0.3 seconds nothing has been paid; Settle lets the delayed payment through.
        Game.Tap(popup.button);
        popup.button.Press();
        Game.Run(0.3f);
        Assert.Equal(gems, Player.Gem);
        Game.Settle();
        Assert.Equal(gems + paid, Player.Gem);
    }

    [Fact]
    public void AStopWithNoQualifyingSetEndsWithoutAReward()
    {
        var never = new BuffTileBehaviour.PerkListWithWeight
        {
            perks = [Perks.Gems(10)],
            conditions = [new WorldCondition { minWorldIndex = 9 }],
        };
        // Two sets, both barred by the world condition, so the picker cannot fall back on a second
        // one.
        PutSets(never, never.Clone());
        int gems = Player.Gem;

        Game.PlayTurn(3);

        Assert.Equal(gems, Player.Gem);
    }

    [Fact]
    public void TheBagRepeatsNothingAcrossARestartAndStartsOverInTheNextWorld()
    {
        var stories = Stories(TileBuffEffectType.Positive);
        var told = Draw(3);
        Game.Restart();
        Game.Settle();
        told = [.. told, .. Draw(3)];

        Assert.Equal(["first", "second"], told[..2]);
        Assert.Equal(["a", "b", "c", "d"], told[2..].Order());
        // Six entries make one full round, so the next six draws must repeat the first six in the
        // same order.
        Assert.Equal(told, Draw(6));

        Game.Context.EventBusManager.Invoke(new SuccessConditionMetEvent(0));
        Assert.Equal(["abroad"], Draw(1));

        // The selector is fetched anew on each call, so draws after a restart use the new context
        // and player.
        string[] Draw(int count)
        {
            var bag = BuffTileBehaviour.RandomBuffDataSelector.Get(Game.Context, Player, stories);
            return [.. Enumerable.Range(0, count).Select(_ => bag.GetCurrentBuffData().description)];
        }
    }

    private void PutSets(params BuffTileBehaviour.PerkListWithWeight[] sets) =>
        Put<BuffTileBehaviour>(3, tile => tile.randomPerkPicker.perkSetups = sets);

    private static TileBuffData Stories(TileBuffEffectType mood) =>
        new()
        {
            Name = "Tales",
            effectType = mood,
            buffDatas = Entries("a", "b", "c", "d"),
            extras = new()
            {
                data = [new() { datas = Entries("first", "second") }, new() { datas = Entries("abroad") }],
            },
        };

    private static List<TileBuffData.BuffData> Entries(params string[] texts) =>
        [.. texts.Select(text => new TileBuffData.BuffData { sprite = Icons.Gift, description = text })];
}
