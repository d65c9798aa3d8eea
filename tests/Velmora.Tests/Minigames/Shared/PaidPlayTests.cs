/*
 * Exercises paid plays through the prize wheel: the order of free, token and gem plays, their
 * prices, and what input does while a play runs. The tests land on a tile, then tap buttons and
 * compare the player's balance with the menu's state. Most wheel plays go through one helper,
 * which returns only when the prize can be claimed, so a test can chain plays without waiting
 * itself.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

/// <summary>The scheme of paid plays, as the prize wheel has it, and the shared popups.</summary>
public sealed class PaidPlayTests : BoardTest
{
    private WheelOfFortuneMenu Menu => Board.MenuConfig.wheelOfFortuneMenuReference.Instance!;

    [Fact]
    public void OneFreePlayIsFollowedByTokensThenGemsAndOneReport()
    {
        // Recording has to begin before the claim, which is when the single report is expected.
        var reports = Record<GemOptionOfferResultEvent>();
        (Player.Token, Player.Gem) = (12, 9);
        Game.LandOn("wheel");
        Assert.Equal("0/3", Menu.optionLeftInfoText.Text);

        Play("Free", MinigameButtonState.TokenSpinning);
        Play("Pay tokens", MinigameButtonState.TokenSpinning);
        // The gem play is the second paid one and costs the second gem price: 9 - 8 leaves 1, as
        // 12 - 10 left 2 tokens.
        Play("Pay gems", MinigameButtonState.GemSpinning);

        Assert.Equal((2, 1, "3/3"), (Player.Token, Player.Gem, Menu.optionLeftInfoText.Text));
        Assert.Equal(MinigameButtonState.MaxAttemptCount, Menu.ButtonState);
        Game.Tap("Claim");
        Assert.Equal((2, "wheel_of_fortune_by_world"), (Assert.Single(reports).OfferResult, reports[0].TileName));
    }

    [Fact]
    public void NeitherASecondTapNorAWindfallStartsASecondPlay()
    {
        Player.Token = 100;
        Game.LandOn("wheel");
        Play("Free", MinigameButtonState.TokenSpinning);

        // One press is charged: 100 - 10 + 1 = 91. The second press and the claim fall within the
        // running play and change nothing.
        Menu.tokenOptionButton.Press();
        Menu.tokenOptionButton.Press();
        Menu.claimButton.Press();
        Game.Run(0.5f);
        Player.Token += 1;

        Assert.Equal((91, 1, MinigameButtonState.TokenSpinning), (Player.Token, Menu.PaidPlayCount, Menu.ButtonState));
        Assert.True(Menu.Active);
    }

    [Fact]
    public void TokensCanBeHadForAnAdvertisementOrFromTheirPopup()
    {
        (Player.Token, Player.Gem) = (9, 0);
        Game.LandOn("wheel");
        Play("Free", MinigameButtonState.TokenSpinning);
        Assert.False(Game.IsShown("Watch ad"));
        Game.Tap("Get tokens");
        Game.Tap(Board.MenuConfig.outOfTokenPopupReference.GetInstance(Game.Context.MenuManager)!.closeButton);

        Player.Gem = 5;
        Game.Tap("Watch ad");
        Game.RunUntil(() => Game.CanTap("Pay tokens"));

        Assert.False(Game.IsShown("Watch ad"));
    }

    /// <summary>
    /// Prices of -1 and 0 fall back to 10 tokens. From 12 the next token price is 12 + 5 = 17, and
    /// the gem prices are 6 and 6 + 3 = 9.
    /// </summary>
    [Theory]
    [InlineData(-1, 10, 15, 5, 8)]
    [InlineData(0, 10, 15, 5, 8)]
    [InlineData(12, 12, 17, 6, 9)]
    public void ARemotePriceHoldsFromOneUp(int remote, int tokens, int nextTokens, int gems, int nextGems)
    {
        RemoteEconomyConfig.Get(Game.Context).Config.wheelOfFortuneTokenCost = remote;

        Game.LandOn("wheel");

        Assert.Equal([tokens, nextTokens], Menu.GetPaidPlayCosts());
        Assert.Equal((gems, nextGems), (Menu.GemCost.cost, Menu.GetGemCostFromIndex(1).cost));
    }

    [Theory]
    [InlineData("wheel", "Free")]
    [InlineData("crystal_steal", "Door")]
    [InlineData("lucky_slot", "Spin")]
    [InlineData("lucky_train", "Free")]
    public void QuittingInTheMiddleOfAPlayLeavesABoardThatRolls(string kind, string button)
    {
        Game.LandOn(kind);
        Game.Tap(button);
        Game.Run(0.5f);

        // Half a second in, the play is still unfinished when the game restarts.
        Game.Restart();
        Game.WaitForBoard();
        Game.Settle();
        Game.ClearBoard();
        Game.PlayTurn(3);

        Assert.True(Game.IsIdle);
    }

    [Fact]
    public void TheOptionPopupTakesItsAmount()
    {
        var popup = new SubMenuManager<MinigameOptionPopupMenu>(ExchangePopups.Option.Value, Game.Context.MenuManager);
        List<bool> answers = [];
        Player.Gem = 10;
        popup.Menu.Initialize(new ShopContent(Items.Gems, 1), "Again?", 3);
        popup.Menu.onSelected = answers.Add;
        popup.SetEnabled(true);

        // Rejecting neither charges nor disables the popup, so the accept that follows still
        // answers and takes 3 of the 10 gems.
        Game.Tap(popup.Menu.rejectButton);
        Game.Tap(popup.Menu.acceptButton);

        Assert.Equal([false, true], answers);
        Assert.Equal(7, Player.Gem);
    }

    /// <summary>
    /// The expected state is the one seen 0.2 seconds into the spin, when the menu must not be
    /// closable.
    /// </summary>
    private void Play(string button, MinigameButtonState expected)
    {
        Game.Tap(button);
        Game.Run(0.2f);
        Assert.Equal(expected, Menu.ButtonState);
        Assert.False(Game.CanTap(Menu.closeButton));
        Game.RunUntil(() => Game.CanTap("Claim"));
    }
}
