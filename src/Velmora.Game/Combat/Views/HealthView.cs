namespace Vantor.Velmora;

/// <summary>The health bar over a fighter, shown while it fights.</summary>
public sealed class HealthView : Component
{
    private const float EmptyRatio = 0.001f;

    // Room kept between a bar and the screen's side, so that a fighter near the edge keeps its whole bar in view.
    private const float EdgeMargin = 6;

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

    // The bars show once the camera has come to the fight's shot, at the latest this long after the fight began:
    // shown at once, as the camera closed in, the two slid into each other.
    private const float LongestWaitForShot = 1;
    private const float ShowSeconds = 0.15f;

    private Tween? _fillTween;
    private Tween? _deactivateTween;
    private Tween? _fadeTween;
    private float? _waitedForShot;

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
        WaitForShot();
        if (canvas.ViewCamera is not { } camera)
            return;
        var parent = (RectNode)healthBarRoot.Parent!;
        var position = Utility.WorldPosToUILocalPos(camera, targetPosTransform.Position, parent);
        float reach = MathF.Max(0, (parent.Rect.Width - healthBarRoot.Rect.Width) / 2 - EdgeMargin);
        healthBarRoot.LocalPosition = position.WithX(
            Math.Clamp(position.X - parent.Rect.Center.X, -reach, reach) + parent.Rect.Center.X
        );
    }

    // The camera's move to the fight begins in the frame after the fight does.
    private void WaitForShot()
    {
        if (_waitedForShot is not { } waited)
            return;
        _waitedForShot = waited += Clock.UnscaledDelta;
        bool moving = waited == Clock.UnscaledDelta || CameraSwitcher.First is { IsBlending: true };
        if (moving && waited < LongestWaitForShot)
            return;
        _waitedForShot = null;
        _fadeTween = Fade.TweenAlpha(1, ShowSeconds).OwnedBy(this);
    }

    private void OnCombatStart()
    {
        _deactivateTween?.Kill();
        _fadeTween?.Kill();
        Fade.Alpha = 0;
        _waitedForShot = 0;
        SceneObject.SetActive(true);
        Refresh();
        if (enableShadedFill && shadedFillImage != null)
            ShadeMissingHealth(shadedFillImage).Forget();
    }

    private void OnCombatEnd()
    {
        _waitedForShot = null;
        _deactivateTween?.Kill();
        _deactivateTween = Tween
            .Interval(combatEndDisableDelay2)
            .OnComplete(() => SceneObject.SetActive(false))
            .OwnedBy(this);
        // Gone by the time it hides: the camera pulls back meanwhile, and the two bars would slide into each other.
        _fadeTween?.Kill();
        _fadeTween = Fade.TweenAlpha(0, combatEndDisableDelay2).OwnedBy(this);
    }

    private UIGroup Fade => healthBarRoot.SceneObject.GetOrAdd<UIGroup>();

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
