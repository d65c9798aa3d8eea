namespace Vantor.Engine;

/// <summary>Carries one value from where it is at the first update to a target.</summary>
public sealed class ValueTween : Tween
{
    public const int Forever = -1;

    private readonly Action<float> _apply;
    private Func<float>? _begin;
    private float _duration;
    private float _elapsed;
    private bool _speedBased;
    private Ease _ease = Ease.OutQuad;
    private HermiteCurve? _curve;
    private int _cycles = 1;
    private bool _backAndForth;
    private Action? _updated;

    /// <param name="seconds">The duration.</param>
    /// <param name="begin">Reads the start value and returns the distance to cover.</param>
    /// <param name="apply">Writes the value for an eased progress, which may overshoot 0..1.</param>
    public ValueTween(float seconds, Func<float> begin, Action<float> apply)
    {
        _duration = seconds;
        _begin = begin;
        _apply = apply;
    }

    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>.</summary>
    public ValueTween Eased(Ease ease, HermiteCurve? customCurve = null)
    {
        _ease = ease;
        _curve = customCurve;
        return this;
    }

    public ValueTween Eased(HermiteCurve curve) => Eased(Ease.Custom, curve);

    /// <summary>Reads the duration that was given as units (or degrees) a second.</summary>
    public ValueTween SpeedBased()
    {
        _speedBased = true;
        return this;
    }

    public ValueTween Repeat(int cycles = Forever, bool backAndForth = false)
    {
        _cycles = cycles;
        _backAndForth = backAndForth;
        return this;
    }

    public ValueTween OnUpdate(Action callback)
    {
        _updated += callback;
        return this;
    }

    private protected override bool Run(ref float seconds)
    {
        if (_begin is not null)
        {
            float distance = _begin();
            _begin = null;
            if (_speedBased)
                _duration = _duration > 0 ? distance / _duration : 0;
        }

        _elapsed += seconds;
        int cycles = Math.Max(_cycles, 1);
        bool endless = _cycles == Forever && _duration > 0 && float.IsFinite(_elapsed);
        bool finished = !endless && !(_elapsed < _duration * cycles);
        float position = finished ? cycles : _elapsed / _duration;
        int cycle = finished ? cycles - 1 : (int)position;
        float progress = position - cycle;

        _apply(_ease.Evaluate(_backAndForth && cycle % 2 == 1 ? 1 - progress : progress, _curve));
        _updated?.Invoke();
        seconds = _elapsed - Math.Max(_duration, 0) * cycles;
        return finished;
    }
}
