/*
 * Binds a head-up menu to the challenge of the level being played. Prepare looks up the player's
 * challenge component, shows or hides the root by whether there is one, and subscribes to the
 * player's and the component's events. From then on those events, not further Prepare calls,
 * redraw the score, progress bar and time left.
 */
using Vantor.UI;
using Vantor.Utilities;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

/// <summary>Shows a challenge level's progress and countdown on its head-up menu; hidden in other levels.</summary>
public class ChallengeHudExtension : Component, BaseMenu.IExtension
{
    public UIGroup? root;
    public Image? progressImage;
    public TextReference leftTime;
    public string leftTimeFormat = "{0}";
    public SceneObject? timerRoot;
    public TextReference score;

    /// <summary>{0} the challenge count, {1} the challenges available.</summary>
    public string scoreFormat = "{0}";
    public AReusableItem? challengeChangedEffect;
    public AReusableItem? timerEndEffect;

    private FlowMenus? _menuManager;

    private uint _lastSession;

    /// <summary>
    /// Reads false and ignores writes when no timerRoot is set.
    /// </summary>
    public bool TimerEnabled
    {
        get => timerRoot?.ActiveSelf ?? false;
        set => timerRoot?.SetActive(value);
    }

    public void Prepare(BaseMenu menu)
    {
        _menuManager = menu.MenuManager as FlowMenus;
        // Prepare may run again within one session; stopping here keeps the handlers below from
        // being added twice. Without a player the session is not recorded, so a later call can
        // still bind.
        if (_menuManager?.CurrentPlayer is not { } player || player.Session == _lastSession)
            return;
        _lastSession = player.Session;

        var challenge = ChallengeGameComponent.GetFromPlayer(player);
        root?.SceneObject.SetActive(challenge is not null);
        if (challenge is null)
            return;
        player.OnLevelChallengeChange += ChallengeChanged;
        if (challenge.timeLimit > 0)
        {
            // Shows the full limit at once, since the countdown may start later through
            // LevelStarted.
            ShowTimer(challenge, 0);
            challenge.OnTimerUpdated += ShowTimer;
            challenge.OnTimerEnded += TimerEnded;
        }
        ShowProgress(player);
    }

    private void ShowProgress(BaseLevelPlayer player)
    {
        score.Text = DesignerFormat.Fill(
            this,
            nameof(scoreFormat),
            scoreFormat,
            player.LevelChallenge,
            player.TotalChallenge
        );
        // The cast avoids integer division: 2 of 3 fills about 0.67, not 0. A total of 0 gives an
        // empty bar.
        progressImage?.FillAmount =
            player.TotalChallenge > 0 ? MathF.Min((float)player.LevelChallenge / player.TotalChallenge, 1) : 0;
    }

    private void ChallengeChanged(BaseLevelPlayer player, int challenge)
    {
        ShowProgress(player);
        challengeChangedEffect?.Play();
    }

    /// <summary>
    /// Takes seconds gone by and shows those left: a limit of 60 with 15 elapsed gives 45.
    /// </summary>
    private void ShowTimer(ChallengeGameComponent.Data challenge, float elapsed) =>
        leftTime.Text = DesignerFormat.Fill(
            this,
            nameof(leftTimeFormat),
            leftTimeFormat,
            challenge.timeLimit - elapsed
        );

    private void TimerEnded(ChallengeGameComponent.Data challenge) => timerEndEffect?.Play();
}
