namespace Vantor.Velmora;

/// <summary>A second fill that trails a bar's true value, showing what was just lost.</summary>
public sealed class ProgressBarBack : Component
{
    private const float FlashSeconds = 0.1f;

    /// <summary>How fast the back fill follows, in whole bars per second.</summary>
    public float smoothTime = 1;
    public Color flashColor = Color.White;

    /// <summary>The front image, set by the bar's owner.</summary>
    public Image targetFillImage = null!;
    public Image fillImage = null!;

    private Tween? _flash;

    public void UpdateImmediately() => fillImage.FillAmount = targetFillImage.FillAmount;

    public void Flash()
    {
        // Finishing a running flash first keeps its colour from being taken for the bar's own.
        _flash?.Complete();
        var original = targetFillImage.Color;
        targetFillImage.Color = flashColor;
        _flash = Tween.Interval(FlashSeconds).OnComplete(() => targetFillImage.Color = original);
    }

    protected override void Tick() =>
        fillImage.FillAmount = MathX.MoveTowards(
            fillImage.FillAmount,
            targetFillImage.FillAmount,
            Clock.Delta * smoothTime
        );
}
