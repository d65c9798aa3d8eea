/*
 * Checks the texts and the popup used to show rewards: cutting an amount to its first sentence,
 * turning a template name into an identifier, and reusing one claim popup for several callers.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class RewardTests
{
    [Theory]
    [InlineData("x200", "x200")]
    [InlineData("x1.2K", "x1.2K")]
    [InlineData("+1.5K gold. Spend it well.", "+1.5K gold")]
    [InlineData("Heals 20. Once.", "Heals 20")]
    public void AnAmountIsCutAtAFullStopButNotAtADecimalPoint(string amount, string shown) =>
        Assert.Equal(shown, RewardItemView.FirstSentence(amount));

    /// <summary>
    /// Each character is replaced by itself, so the space and the bracket before the 1 leave two
    /// underscores.
    /// </summary>
    [Fact]
    public void PunctuationInATemplateNameBecomesUnderscores() =>
        Assert.Equal("Buff_Popup__1_", PerkClaimPopupManager.GetCoolString("Buff Popup (1)"));

    [Fact]
    public void AReusedClaimPopupAnswersOnlyItsLatestCaller()
    {
        using var game = new GameDriver();
        game.Look(Vector3.Back, Vector3.Zero);
        var menus = game.Show(new SceneObject("Menus")).Add<MenuManager>();
        var popups = new PerkClaimPopupManager(RewardScreens.Encounter);
        var answered = new List<string>();

        popups.GetPopupInstance(menus).OnOkayClickedEvent.Add(_ => answered.Add("first"));
        // Asking for the popup again must drop the first caller's listener, or one tap would
        // answer both.
        popups.GetPopupInstance(menus).OnOkayClickedEvent.Add(_ => answered.Add("second"));
        game.Tap("OK");
        popups.ClosePopup(menus);
        game.RunUntil(() => !game.IsShown("OK"));

        Assert.Equal(["second"], answered);
    }
}
