namespace Vantor.Velmora;

/// <summary>One symbol on a reel of the slot machine.</summary>
public sealed class LuckySlotSlotElement : Component
{
    private const float BlurDelay = 0.1f;
    private const float BlurAlpha = 0.75f;

    public Image contentIcon = null!;
    public Sprite blurSprite = null!;

    private Sprite? _iconSprite;
    private bool _isBlurred;
    private bool _isForced;

    public int ContentIndex { get; private set; }

    /// <summary>Shows a content. A forced element keeps its own, until it is refreshed with <paramref name="init"/>.</summary>
    public void Refresh(int index, Sprite icon, bool init)
    {
        if (init)
            _isForced = _isBlurred = false;
        if (!_isForced)
            (ContentIndex, _iconSprite) = (index, icon);
        Show();
    }

    public void Force(int index, Sprite icon)
    {
        (ContentIndex, _iconSprite, _isForced) = (index, icon, true);
        Show();
    }

    public async Task Blur()
    {
        await Wait.Seconds(BlurDelay, TeardownToken);
        _isBlurred = true;
        Show();
    }

    public void UnBlur()
    {
        _isBlurred = false;
        Show();
    }

    private void Show()
    {
        contentIcon.Sprite = _isBlurred ? blurSprite : _iconSprite;
        contentIcon.Color = Color.White.WithAlpha(_isBlurred ? BlurAlpha : 1);
    }
}
