/*
 * Tests the level track, where experience unlocks prizes that are claimed from a list and a badge
 * tells that one is waiting. The tests set progress on the player, grant experience through the
 * game driver, then open the tab and compare the badge, the claims and the counters.
 */
using System.Globalization;
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class LevelTrackTests : BoardTest
{
    private bool BadgeIsLit => Board.MainMenu.GetExtension<CharacterLevelUpgradeNotification>()!.graphic.Enabled;

    [Fact]
    public void OnlyAReachedPrizeCanBeClaimedAndOnlyOnce()
    {
        List<TrophyRewardCollectedEvent> claims = [];
        Game.Context.EventBusManager.Subscribe<TrophyRewardCollectedEvent>(claims.Add);
        Assert.False(BadgeIsLit);
        // Exactly the first requirement is granted, so one prize is reached and the later ones are
        // not.
        Game.Grant(xp: Board.GameConfig.levelExperienceRequirements[0]);
        Assert.True(BadgeIsLit);

        Game.Tap("Level tab");
        Game.Tap("Claim");
        Assert.False(BadgeIsLit);
        // Raising the click directly reaches cells that a tap could not, both the claimed one and
        // those not yet reached.
        foreach (var cell in Scene.FindAll<CharacterLevelUpgradeView>())
            cell.button.Clicked.Raise();
        Game.Tap("Level track/Back");

        Assert.Single(claims);
        Assert.False(BadgeIsLit);
    }

    [Fact]
    public void ClaimedGemsFlyFromTheirRowToTheCounter()
    {
        var requirements = Board.GameConfig.levelExperienceRequirements;
        // Marks the first four prizes as collected, so the experience for five levels leaves only
        // the fifth, at index 4, to claim.
        for (int i = 0; i < 4; i++)
            Player.SetLevelUpgradeCollected(i);
        Game.Grant(xp: requirements.Take(5).Sum());
        var counter = Board.MainMenu.itemParticleConfigs.Find(config => config.ItemPath == Items.Gems)!.itemView!;
        var shown = counter.valueText.Text;

        Game.Tap("Level tab");
        Game.Tap("Claim");
        Game.Run(0.2f);

        // The player owns the 30 gems at once, but the counter keeps its old text while the
        // particles fly.
        Assert.Equal(shown, counter.valueText.Text);
        Assert.Equal(int.Parse(shown, CultureInfo.InvariantCulture) + 30, Player.Gem);
        Assert.True(Board.MainMenu.FindAllInChildren<ParticleEmitter>().Sum(emitter => emitter.ParticleCount) > 0);
        Game.RunUntil(() => counter.valueText.Text == Player.Gem.ToString(CultureInfo.InvariantCulture), 3);
    }

    [Fact]
    public void PastTheLastPrizeTheTrackRestsAtItsTop()
    {
        Player.XP = 2 * Board.GameConfig.levelExperienceRequirements.Sum();
        // With no prize left to collect, the badge stays dark and the list has no row to scroll
        // to, so it opens at index 0.
        for (int i = 0; i < Board.GameConfig.levelPrizes.Length; i++)
            Player.SetLevelUpgradeCollected(i);
        Game.Grant(xp: 1);

        Game.Tap("Level tab");
        Game.Run(1);

        Assert.False(BadgeIsLit);
        Assert.Equal(0, Board.MainMenu.CharacterLevelUpgradesSubMenuManager.Menu.listScroller.FirstVisibleIndex);
    }
}
