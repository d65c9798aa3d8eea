using Vantor.UI;
using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Shown after a completed level: the merged score and challenge count, the menu, next level and restart.</summary>
public class GameOverMenu : BaseMenu
{
    /// <summary>The level-player extra that holds what a level adds to the next-level press.</summary>
    public const string NextLevelActionKey = "gom_next";

    public string scoreFormat = "x {0}";
    public string challengeFormat = "x {0}";
    public Button? goToMenuButton;
    public Button? goToNextLevel;
    public Button? restartLevelButton;

    public TextReference _scoreText;

    public AReusableItem? _scoreEffect;

    public TextReference _challengeText;

    public AReusableItem? _challengeEffect;

    public System.Action<GameOverMenu>? onMenuClicked;

    public System.Action<BaseMenu>? openNextLevel;

    public Func<GameOverMenu, bool>? onRestartClicked;

    [Transient]
    public MenuManager.LevelEndResults Results { get; set; }

    // An energy meter that charges the Again or Next button pays first and then plays through it, so the button's own
    // listener stands aside, as the title's Play does: a tap is one paid play, never a free one beside it.
    internal LevelEnergySystem.LevelEnergyUIExtension? chargedBy;

    private bool Charged(Button? button) =>
        button is not null && chargedBy.IsAlive() && chargedBy!.playButton.playButton == button;

    /// <summary>What a press of the Again or Next button plays; none for another button.</summary>
    internal System.Action? PlayedBy(Button? button) =>
        button is null ? null
        : button == restartLevelButton ? RestartLevelAction
        : button == goToNextLevel ? NextLevelAction
        : null;

    public TextReference ScoreText => _scoreText;

    public Button? MenuButton => goToMenuButton;

    /// <summary>Adds to what the next-level press runs for this level, after what was added before.</summary>
    public static void AddNextLevelAction(BaseLevelPlayer player, System.Action<GameOverMenu> action)
    {
        if (player.TryGetExtra<System.Action<GameOverMenu>>(NextLevelActionKey, out var existing))
            action = existing + action;
        player.SetExtra(NextLevelActionKey, action);
    }

    /// <param name="gameContext">Not read; the results say all.</param>
    public void Prepare(AGameContext gameContext, MenuManager.LevelEndResults results)
    {
        Results = results;
        _scoreText.Text = DesignerFormat.Fill(this, nameof(scoreFormat), scoreFormat, results.MergedResult?.score ?? 0);
        _challengeText.Text = DesignerFormat.Fill(
            this,
            nameof(challengeFormat),
            challengeFormat,
            results.MergedResult?.levelChallenge ?? 0
        );
        _scoreEffect?.Play();
        _challengeEffect?.Play();
    }

    public void GoToMenuAction() => onMenuClicked?.Invoke(this);

    public void NextLevelAction()
    {
        openNextLevel?.Invoke(this);
        if (
            (MenuManager as MenuManager)?.CurrentPlayer is { } player
            && player.TryGetExtra<System.Action<GameOverMenu>>(NextLevelActionKey, out var action)
        )
            action?.Invoke(this);
    }

    public void NextLevelAction(BaseMenu topMenu) => openNextLevel?.Invoke(topMenu);

    /// <summary>Plays the level again through the flow's restart; a finished level cannot be finished again.</summary>
    public void RestartLevelAction() => onRestartClicked?.Invoke(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        goToMenuButton?.Clicked.Bind(this, static menu => menu.GoToMenuAction());
        goToNextLevel?.Clicked.Bind(
            this,
            static menu =>
            {
                if (!menu.Charged(menu.goToNextLevel))
                    menu.NextLevelAction();
            }
        );
        restartLevelButton?.Clicked.Bind(
            this,
            static menu =>
            {
                if (!menu.Charged(menu.restartLevelButton))
                    menu.RestartLevelAction();
            }
        );
    }
}
