namespace Vantor;

/// <summary>Spreads one animated colour over every sprite in its hierarchy. They are clear until it is first animated.</summary>
public class SpriteRendererColorAnimator : Component, ITintable
{
    private const float SameColorDistance = 0.00001f;

    public Color color = Color.White;

    private readonly List<SpriteRenderer> _cachedRenderers = [];
    private Color _lastAppliedColor;

    Color ITintable.Color
    {
        get => color;
        set
        {
            color = value;
            if (Vector4.Distance(color.ToVector4(), _lastAppliedColor.ToVector4()) >= SameColorDistance)
                SetColor(_lastAppliedColor = color);
        }
    }

    public void SetColor(Color value)
    {
        foreach (var renderer in _cachedRenderers)
            renderer.Color = value;
    }

    /// <summary>Collects the sprites again; those that have left the hierarchy turn white.</summary>
    public void RefreshRenderers()
    {
        SetColor(Color.White);
        _cachedRenderers.Clear();
        FindAllInChildren(includeInactive: false, _cachedRenderers);
        SetColor(_lastAppliedColor);
    }

    protected override void OnCreate() => RefreshRenderers();

    protected override void OnChildrenChanged() => RefreshRenderers();
}
