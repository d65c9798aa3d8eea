/*
 * Gives the opponent a speech bubble that accompanies the battle. Greet runs beside the game
 * without holding it up, while AnnounceTurn and Say are awaited and so set the pace of the turns.
 * All of them share one label and one bubble, so a later line can take over from the greeting.
 */
namespace Vantor.Velmora;

public sealed partial class DiceBattleMenu
{
    private const int BubbleShown = 0;
    private const int BubbleHidden = 1;
    private const float GreetingDelay = 0.5f;
    private const float GreetingSeconds = 2;
    private const float TurnSeconds = 1.5f;
    private const float VerdictSeconds = 0.5f;

    public Label aiMessageText = null!;
    public UIStates aiMessageState = null!;
    public string startText = "Lets Fight";
    public string aiTurnText = "My Turn";
    public string aiLoseText = "I Lose";
    public string aiWinText = "I Always Win";
    public string playerMaxedText = "You are the best";
    public ReusableReference aiTurnSound;
    public ReusableReference aiLoseSound;
    public ReusableReference aiWinSound;

    private async Task Greet()
    {
        aiMessageState.SceneObject.SetActive(false);
        await Wait.Seconds(GreetingDelay, TeardownToken);
        aiMessageState.SceneObject.SetActive(true);
        aiMessageState.SetState(BubbleShown);
        aiMessageText.Text = startText;
        await Wait.Seconds(GreetingSeconds, TeardownToken);
        // Hides the bubble only if it still holds the greeting. Say blanks the text as it starts,
        // so a turn announced within these two seconds keeps its bubble.
        if (aiMessageText.Text == startText)
            aiMessageState.SetState(BubbleHidden);
    }

    private async Task AnnounceTurn()
    {
        Play(ref aiTurnSound);
        await Say(aiTurnText, TurnSeconds);
        aiMessageState.SetState(BubbleHidden);
    }

    /// <summary>
    /// Leaves the bubble open at the end: AnnounceTurn closes it itself, while a verdict stays on
    /// show.
    /// </summary>
    private async Task Say(string text, float seconds)
    {
        aiMessageText.Text = "";
        aiMessageState.SetState(BubbleShown);
        // The text waits until the bubble's own transition is over.
        await Wait.Seconds(aiMessageState.GetCurrentStateDuration(), TeardownToken);
        aiMessageText.Text = text;
        await Wait.Seconds(seconds, TeardownToken);
    }
}
