namespace Vantor.Velmora;

/// <summary>One floating label. Its animation must end by calling <see cref="OnAnimationEnd"/>.</summary>
public sealed class LabelEffect : Component
{
    public Label label = null!;
    public Image? iconImage;
    public TweenPlayer animation = null!;

    [Transient]
    public Action<LabelEffect>? onAnimationEnd;

    public void SetIcon(Sprite? icon)
    {
        iconImage?.Sprite = icon;
        iconImage?.SceneObject.SetActive(icon is not null);
    }

    public void SetColor(Color color) => label.Color = color;

    public void SetText(string text) => label.Text = text;

    private float _playedAt;

    /// <summary>True once <see cref="Hurry"/> fades it out, until it plays again.</summary>
    public bool IsHurried { get; private set; }

    /// <summary>How long, in the game's time, it has shown since it last began to play.</summary>
    public float ShownFor => Clock.Time - _playedAt;

    public void Play()
    {
        (_playedAt, IsHurried) = (Clock.Time, false);
        animation.Restart();
    }

    /// <summary>Fades the label out at once, ending it as its animation would.</summary>
    public void Hurry(float seconds)
    {
        IsHurried = true;
        animation.Stop();
        var pill = label.FindInParents<UIGroup>();
        if (pill is null)
        {
            OnAnimationEnd();
            return;
        }
        pill.TweenAlpha(0, seconds).OwnedBy(this).OnComplete(OnAnimationEnd);
    }

    public void OnAnimationEnd() => onAnimationEnd?.Invoke(this);
}
