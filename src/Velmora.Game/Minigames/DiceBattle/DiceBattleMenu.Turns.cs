/*
 * Plays one game, from StartGame to the verdict. The player rolls through PlayerRoll until they
 * stand or reach 20, then AITurn rolls until the opponent is ahead or bust, and EndGame passes the
 * outcome to ShowResult. Scores rise while a roll is being animated, so they are compared only
 * after the animation has been awaited. Buttons stay locked from BeginMove until OfferMoves.
 */
namespace Vantor.Velmora;

public sealed partial class DiceBattleMenu
{
    public const int MAX_SCORE = 21;

    private const int LowestStand = 10;
    private const int ForcedStand = 20;
    private const float TurnEndDelay = 0.5f;

    public float aiDelayBetweenRolls = 1.5f;
    public DiceViewItem playerDiceViewItem = null!;
    public DiceViewItem aiDiceViewItem = null!;
    public RectNode diceCenterPosition = null!;
    public Label playerScoreText = null!;
    public Label aiScoreText = null!;
    public string playerScoreTextFormat = "{0}/{1}";
    public string aiScoreTextFormat = "{0}/{1}";
    public ReusableReference standButtonSound;

    /// <summary>
    /// The setter also writes the label, so the display follows each step as a roll is counted up.
    /// </summary>
    public int PlayerScore
    {
        get;
        private set
        {
            field = value;
            playerScoreText.Text = Format(playerScoreTextFormat, value, MAX_SCORE);
        }
    }

    public int AIScore
    {
        get;
        private set
        {
            field = value;
            aiScoreText.Text = Format(aiScoreTextFormat, value, MAX_SCORE);
        }
    }

    /// <summary>
    /// At 20 the player may not roll again: two dice add at least 2, so a further roll could only
    /// go bust.
    /// </summary>
    public bool TryPlayerRoll() => PlayerScore < ForcedStand;

    /// <summary>
    /// Serves the first game and each staked one, and so leaves the rewards and _betCount alone.
    /// </summary>
    private void StartGame()
    {
        (PlayerScore, AIScore, _isWin) = (0, 0, false);
        betTextParent.SetActive(false);
        consolationArea.SetActive(false);
        gameAreaParent.SetActive(true);
        playerDiceViewItem.Initialize();
        aiDiceViewItem.Initialize();
        ShowButtons(rollButton, standButton);
        OfferMoves();
        Greet().Forget();
    }

    private void OfferMoves()
    {
        rollButton.Interactable = true;
        // Standing is possible from 10 on; at 9 the player has to roll.
        standButton.Interactable = PlayerScore >= LowestStand;
    }

    private void BeginMove()
    {
        Play(ref softVibration);
        // Both buttons are locked before the first wait, or a second tap would start another move
        // beside this one.
        rollButton.Interactable = standButton.Interactable = false;
    }

    private async Task PlayerRoll()
    {
        BeginMove();
        // The dice move to the centre on the first roll only and stay there until the turn ends.
        if (PlayerScore == 0)
            await playerDiceViewItem.RollCenterActions(diceCenterPosition);
        await playerDiceViewItem.PlayRollValueAnimation(await playerDiceViewItem.Roll(), () => PlayerScore++);
        if (TryPlayerRoll())
            OfferMoves();
        else
            await EndPlayerTurn();
    }

    private async Task EndPlayerTurn()
    {
        await Wait.Seconds(TurnEndDelay, TeardownToken);
        await playerDiceViewItem.RollFirstPosActions();
        // 20 passes the turn to the opponent, 21 wins at once, and anything above, such as 24,
        // loses without the opponent rolling.
        if (PlayerScore == ForcedStand)
            await AITurn(isStand: false);
        else
            await EndGame(won: PlayerScore == MAX_SCORE, playerMaxedText);
    }

    private async Task AITurn(bool isStand)
    {
        BeginMove();
        // Only a tap on the stand button still has to send the dice back; after a forced stand
        // EndPlayerTurn has done it.
        if (isStand)
        {
            Play(ref standButtonSound);
            await playerDiceViewItem.RollFirstPosActions();
        }
        await AnnounceTurn();
        await aiDiceViewItem.RollCenterActions(diceCenterPosition);
        while (true)
        {
            await aiDiceViewItem.PlayRollValueAnimation(await aiDiceViewItem.Roll(), () => AIScore++);
            // A tie is not enough. Against 18, an opponent on 14 who rolls 4 goes on, one who
            // rolls 6 stops at 20 and wins, and one who rolls 9 is bust at 23.
            if (AIScore > PlayerScore)
                break;
            await Wait.Seconds(aiDelayBetweenRolls, TeardownToken);
        }
        await aiDiceViewItem.RollFirstPosActions();
        await EndGame(won: AIScore > MAX_SCORE, aiLoseText);
    }

    /// <summary>
    /// The concession is spoken only if the player has won. _isWin must be set before ShowResult,
    /// which reads it.
    /// </summary>
    private async Task EndGame(bool won, string concession)
    {
        _isWin = won;
        Play(ref won ? ref aiLoseSound : ref aiWinSound);
        await Say(won ? concession : aiWinText, VerdictSeconds);
        await ShowResult();
    }
}
