namespace Vantor.Art;

/// <summary>Makes a control answer the pointer: it sinks when pressed, springs back, clicks, and greys when disabled.</summary>
public sealed class PressFeedback : Component
{
    private const float Stiffness = 900;
    private const float Damping = 26;
    private const float LongestStep = 1 / 50f;
    private const float HoverDepth = -0.3f;
    private const float ShrinkWhenPressed = 0.07f;
    private const float SquashWhenPressed = 0.12f;
    private const float Settled = 0.005f;
    private const float RefusedTurn = 5;
    private const float RefusedBeat = 0.05f;

    private static readonly Material Grey = new() { Name = "Disabled", Grey = true };

    public Transform face = null!;
    public bool greysWhenDisabled = true;

    private float _depth;
    private float _targetDepth;
    private float _speed;
    private bool _greyed;

    public void Show(ControlState state)
    {
        _targetDepth = state switch
        {
            ControlState.Pressed => 1,
            ControlState.Hovered => HoverDepth,
            _ => 0,
        };
        SetGreyed(greysWhenDisabled && state == ControlState.Disabled);
        Enabled = true;
    }

    public void Click() => InterfaceSounds.Play(InterfaceSounds.Click);

    /// <summary>Answers a tap that the control refused, while disabled: its face shakes its head.</summary>
    public void Refuse()
    {
        InterfaceSounds.Play(InterfaceSounds.Refused);
        Tween.KillAll(face, complete: true);
        Tween
            .Sequence()
            .Then(Turn(0, RefusedTurn, RefusedBeat, Ease.OutQuad))
            .Then(Turn(RefusedTurn, -RefusedTurn, 2 * RefusedBeat, Ease.InOutQuad))
            .Then(Turn(-RefusedTurn, RefusedTurn / 2, 2 * RefusedBeat, Ease.InOutQuad))
            .Then(Turn(RefusedTurn / 2, 0, RefusedBeat, Ease.OutQuad))
            .InRealTime();
    }

    // From signed angles of its own: read back from the face, -5 degrees is 355, and the turn from there to 2.5 spun
    // the button nearly all the way round.
    private ValueTween Turn(float from, float to, float seconds, Ease ease) =>
        Tween
            .Value(from, to, seconds, degrees => face.LocalRotation = Quaternion.Euler(0, 0, degrees))
            .OwnedBy(face)
            .Eased(ease)
            .InRealTime();

    /// <summary>For controls whose value code also sets: those changes are silent.</summary>
    public void ClickIfTouched()
    {
        if (_targetDepth != 0 || _depth != 0)
            Click();
    }

    protected override void Tick()
    {
        var step = Math.Min(Clock.UnscaledDelta, LongestStep);
        _speed += (((_targetDepth - _depth) * Stiffness) - (_speed * Damping)) * step;
        _depth += _speed * step;
        if (Math.Abs(_targetDepth - _depth) < Settled && Math.Abs(_speed) < Settled * Damping)
        {
            (_depth, _speed) = (_targetDepth, 0);
            Enabled = false;
        }
        var girth = 1 - (_depth * ShrinkWhenPressed);
        face.LocalScale = new Vector3(girth, 1 - (_depth * SquashWhenPressed), girth);
    }

    private void SetGreyed(bool greyed)
    {
        if (greyed == _greyed)
            return;
        _greyed = greyed;
        foreach (var image in face.FindAllInChildren<Image>(includeInactive: true))
        {
            if (image.Material is null || image.Material == Grey)
                image.Material = greyed ? Grey : null;
        }
    }
}
