namespace Vantor.Art;

/// <summary>
/// Shows on a HUD counter the number that <see cref="source"/> gives, read each frame, and swells the counter a moment
/// whenever it grows, as a prize landing in it would.
/// </summary>
public sealed class FollowedCount : Component
{
    private const float SwellSeconds = 0.3f;

    public Label label = null!;

    [Transient]
    public Func<int>? source;

    [Transient]
    private int _shown = int.MinValue;

    [Transient]
    private float _swell;

    protected override void Tick()
    {
        var count = source?.Invoke() ?? 0;
        if (count != _shown)
        {
            if (count > _shown && _shown != int.MinValue)
                _swell = SwellSeconds;
            _shown = count;
            label.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (_swell <= 0)
            return;
        _swell = MathF.Max(0, _swell - Clock.Delta);
        Transform.LocalScale = new Vector3(1 + (0.25f * MathF.Sin(MathF.PI * _swell / SwellSeconds)));
    }
}
