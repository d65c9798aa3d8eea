namespace Vantor.Velmora;

/// <summary>One side's pair of dice, which slide to the middle of the table to be rolled.</summary>
public sealed class DiceViewItem : Component
{
    private const float RollSeconds = 0.75f;
    private const float MoveSeconds = 0.5f;
    private const float CountDelay = 0.25f;
    private const float SecondsPerPip = 0.075f;

    public SceneObject[] dice1NumberVisuals = [];
    public SceneObject[] dice2NumberVisuals = [];
    public SceneObject dice1 = null!;
    public SceneObject dice2 = null!;
    public ParticleEffect dice1RollEffect = null!;
    public ParticleEffect dice2RollEffect = null!;
    public Label rollValueText = null!;
    public Vector3 centerScale = new(0.75f);
    public ReusableReference diceRollSound;

    private Vector2 _initialAnchoredPosition;
    private Vector3 _firstTimeScale;

    /// <summary>Takes where the dice are now as their home, and blanks them until their side rolls.</summary>
    public void Initialize()
    {
        (_initialAnchoredPosition, _firstTimeScale) = (this.RectNode.AnchoredPosition, Transform.LocalScale);
        // Faces on dice not yet rolled read as a throw that the score beside them lacks.
        UpdateDiceVisuals(0, 0);
    }

    /// <summary>Gives the sum once the dice have settled.</summary>
    public async Task<int> Roll()
    {
        HideDiceAndText();
        var (first, second) = RollDice();
        PlayRollEffects();
        await Wait.Seconds(RollSeconds, TeardownToken);

        ShowDices();
        UpdateDiceVisuals(first, second);
        diceRollSound.Stop();
        return first + second;
    }

    /// <summary>Counts the roll down, handing over one pip at a time.</summary>
    /// <remarks>
    /// A pip leaves the count as it reaches the score, so what is left here and what the score took always make the
    /// roll: handing it over first showed a sum one too high on every frame of the count.
    /// </remarks>
    public async Task PlayRollValueAnimation(int total, Action onPip)
    {
        ShowLeft(total);
        rollValueText.SceneObject.SetActive(true);
        await Wait.Seconds(CountDelay, TeardownToken);
        for (int left = total; left > 0; left--)
        {
            ShowLeft(left);
            await Wait.Seconds(SecondsPerPip, TeardownToken);
            onPip();
        }
        rollValueText.SceneObject.SetActive(false);
    }

    // Signed, so that the count reads as pips still on their way to the score rather than as the dice's sum.
    private void ShowLeft(int left) => rollValueText.Text = $"+{left}";

    public Task RollCenterActions(RectNode center) => Task.WhenAll(MoveToCenter(center), CenterScale());

    public Task RollFirstPosActions() => Task.WhenAll(MoveToFirstPosition(), FirstTimeScale());

    public Task MoveToCenter(RectNode center) => MoveTo(center.AnchoredPosition);

    public Task CenterScale() => ScaleTo(centerScale);

    public Task MoveToFirstPosition() => MoveTo(_initialAnchoredPosition);

    public Task FirstTimeScale() => ScaleTo(_firstTimeScale);

    /// <summary>Two faces of 1 to 6, drawn alike.</summary>
    public (int First, int Second) RollDice() => (DiceSplitter.RandomFace(), DiceSplitter.RandomFace());

    public void UpdateDiceVisuals(int first, int second)
    {
        DieFaces.Show(dice1NumberVisuals, first);
        DieFaces.Show(dice2NumberVisuals, second);
    }

    public void ShowDices() => SetDiceShown(true);

    public void HideDiceAndText()
    {
        SetDiceShown(false);
        rollValueText.SceneObject.SetActive(false);
    }

    public void PlayRollEffects()
    {
        diceRollSound.SpawnItem(Vector3.Zero, Transform);
        dice1RollEffect.Play();
        dice2RollEffect.Play();
    }

    private Task MoveTo(Vector2 position)
    {
        var node = this.RectNode;
        var from = node.AnchoredPosition;
        return Tween
            .Value(0, 1, MoveSeconds, progress => node.AnchoredPosition = Vector2.Lerp(from, position, progress))
            .OwnedBy(this)
            .AsTask();
    }

    private Task ScaleTo(Vector3 scale) => this.RectNode.TweenScale(scale, MoveSeconds).OwnedBy(this).AsTask();

    private void SetDiceShown(bool shown)
    {
        dice1.SetActive(shown);
        dice2.SetActive(shown);
    }
}
