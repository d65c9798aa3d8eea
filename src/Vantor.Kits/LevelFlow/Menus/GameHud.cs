/*
 * Shows the current player's score and challenge count and follows them through that player's
 * change events. Preparing the menu subscribes and writes the starting values; each later change
 * rewrites its text and plays its effect. Button presses ask the manager first, and the public
 * callbacks run only once it has agreed.
 */
using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>The head-up menu of a running level: its score, its challenge count, pause and restart.</summary>
public class GameHud : BaseMenu
{
    public Button? pauseButton;
    public Button? restartButton;

    public TextReference _scoreText;

    public AReusableItem? _scoreEffect;

    public TextReference _challengeText;

    public AReusableItem? _challengeEffect;

    public System.Action<GameHud>? onRestart;

    public System.Action<GameHud>? onPause;

    private MenuManager? Manager => MenuManager as MenuManager;

    public override void Prepare()
    {
        Prepare(Manager?.CurrentPlayer);
        base.Prepare();
    }

    public virtual void Prepare(BaseLevelPlayer? player)
    {
        if (player is null)
            return;
        // Removing before adding keeps one subscription when the same player is prepared again;
        // otherwise one score change would run the handler twice.
        player.OnScoreChange -= ScoreChanged;
        player.OnScoreChange += ScoreChanged;
        player.OnLevelChallengeChange -= ChallengeChanged;
        player.OnLevelChallengeChange += ChallengeChanged;
        _challengeText.Text = player.LevelChallenge.ToString();
        _scoreText.Text = player.Score.ToString();
    }

    public void PauseAction()
    {
        // Without a manager the call yields null, which is not true, so onPause stays silent just
        // as when the pause is refused.
        if (Manager?.PauseGame(this) == true)
            onPause?.Invoke(this);
    }

    public void RestartAction()
    {
        // The HUD travels as the restart's load parameters.
        if (Manager?.LevelRestart(this) == true)
            onRestart?.Invoke(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        pauseButton?.Clicked.Bind(this, static hud => hud.PauseAction());
        restartButton?.Clicked.Bind(this, static hud => hud.RestartAction());
    }

    private void ScoreChanged(BaseLevelPlayer player, float score)
    {
        // Rounds down, so 12.9 shows as 12.
        _scoreText.Text = MathF.Floor(score).ToString();
        _scoreEffect?.Play();
    }

    private void ChallengeChanged(BaseLevelPlayer player, int challenge)
    {
        _challengeText.Text = challenge.ToString();
        _challengeEffect?.Play();
    }
}
