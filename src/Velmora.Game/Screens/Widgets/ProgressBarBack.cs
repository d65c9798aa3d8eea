namespace Vantor.Velmora;

/// <summary>A second fill that trails a bar's true value, showing what was just lost.</summary>
public sealed class ProgressBarBack : Component
{
    private const float FlashSeconds = 0.1f;

    /// <summary>How fast the back fill follows, in whole bars per second.</summary>
    public float smoothTime = 1;

    /// <summary>Drives the sliced pair in place of the plain one.</summary>
    public bool sliced;
    public Color flashColor = Color.White;
    public Image? slicedFillImage;
    public Image? slicedTargetFillImage;

    /// <summary>The front image, set by the bar's owner.</summary>
    public Image targetFillImage = null!;
    public Image fillImage = null!;

    private Tween? _flash;

    private Image Back => sliced ? slicedFillImage! : fillImage;

    private Image Front => sliced ? slicedTargetFillImage! : targetFillImage;

    public void UpdateImmediately() => Back.FillAmount = Front.FillAmount;

    public void Flash()
    {
        // Finishing a running flash first keeps its colour from being taken for the bar's own.
        _flash?.Complete();
        var front = Front;
        var original = front.Color;
        front.Color = flashColor;
        _flash = Tween.Interval(FlashSeconds).OnComplete(() => front.Color = original);
    }

    protected override void Tick() =>
        Back.FillAmount = MathX.MoveTowards(Back.FillAmount, Front.FillAmount, Clock.Delta * smoothTime);
}
