namespace Vantor.Velmora;

/// <summary>The health bar over a fighter, shown while it fights.</summary>
public sealed class HealthView : Component
{
    private const float EmptyRatio = 0.001f;

    public VelmoraCharacter character = null!;
    public Canvas canvas = null!;
    public RectNode healthBarRoot = null!;
    public Transform targetPosTransform = null!;
    public Image healthImage = null!;
    public Image positiveHealthImage = null!;
    public Image negativeHealthImage = null!;
    public float fillAnimDuration;

    /// <summary>The least fill of a living fighter's bar.</summary>
    public float minVisualValue = 0.05f;
    public Label? healthLabel;

    /// <summary>Marks the health that was missing when the fight began.</summary>
    public bool enableShadedFill;
    public Image? shadedFillImage;
    public RectNode? progressBarValueIndicator;
    public float combatEndDisableDelay2 = 0.5f;

    private Tween? _fillTween;
    private Tween? _deactivateTween;

    protected override void OnCreate()
    {
        character.OnCombatStartEvent.Add(OnCombatStart);
        character.OnCombatEndEvent.Add(OnCombatEnd);
        SceneObject.SetActive(false);
    }

    protected override void OnActivate()
    {
        canvas.Camera = Camera.Main;
        character.OnHPChangedEvent.RemoveAddListener(OnHealthChanged);
        healthImage.FillAmount = character.HPRatio;
        Refresh();
    }

    protected override void OnDeactivate() => character.OnHPChangedEvent.Remove(OnHealthChanged);

    protected override void OnTeardown()
    {
        character.OnCombatStartEvent.Remove(OnCombatStart);
        character.OnCombatEndEvent.Remove(OnCombatEnd);
    }

    protected override void LateTick()
    {
        if (canvas.ViewCamera is { } camera)
            healthBarRoot.LocalPosition = Utility.WorldPosToUILocalPos(
                camera,
                targetPosTransform.Position,
                (RectNode)healthBarRoot.Parent!
            );
    }

    private void OnCombatStart()
    {
        _deactivateTween?.Kill();
        SceneObject.SetActive(true);
        Refresh();
        if (enableShadedFill && shadedFillImage != null)
            ShadeMissingHealth(shadedFillImage).Forget();
    }

    private void OnCombatEnd()
    {
        _deactivateTween?.Kill();
        _deactivateTween = Tween
            .Interval(combatEndDisableDelay2)
            .OnComplete(() => SceneObject.SetActive(false))
            .OwnedBy(this);
    }

    private async Task ShadeMissingHealth(Image shade)
    {
        await Wait.EndOfFrame(TeardownToken);
        shade.FillAmount = 1 - character.HPRatio;
        if (progressBarValueIndicator is { } indicator)
            indicator.LocalPosition = indicator.LocalPosition.WithX(
                (character.HPRatio - 0.5f) * shade.RectNode.Rect.Width
            );
    }

    private void OnHealthChanged((float Old, float New) health) => Refresh();

    private void Refresh()
    {
        if (!character.InCombat)
            return;

        _fillTween?.Kill(complete: true);
        healthLabel?.Text = Utility.FormatHealthValue(character.HP);
        float ratio = character.HPRatio;
        float shown = healthImage.FillAmount;
        float target = ratio <= EmptyRatio ? 0 : Math.Max(ratio, minVisualValue);
        bool gained = shown < ratio;
        positiveHealthImage.SceneObject.SetActive(gained);
        negativeHealthImage.SceneObject.SetActive(!gained);

        var (leading, trailing) = gained ? (positiveHealthImage, healthImage) : (healthImage, negativeHealthImage);
        (leading.FillAmount, trailing.FillAmount) = (target, shown);
        _fillTween = trailing.TweenFill(target, fillAnimDuration);
    }
}
