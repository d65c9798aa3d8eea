/*
 * Runs the states of one layer in three steps that the animator calls in order: Advance, Mix,
 * RaiseEvents. Advance picks a state from a request, the start state or a due transition, and
 * Enter makes it active while the old one moves to the leaving slot. Mix blends the two clips into
 * the channels, and RaiseEvents fires the active clip's events. A null State marks an empty slot,
 * and behaviours hear of each change through Notify.
 */
namespace Vantor.Engine;

/// <summary>Runs one layer of a graph for one animator.</summary>
internal sealed class LayerPlayer(Animator animator, ChannelSet channels, GraphLayer layer, int index)
{
    private readonly CrossFade _fade = new();
    private readonly Dictionary<StateBehaviour, StateBehaviour> _behaviours = [];
    /// <summary>
    /// Holds one request, so a later one made before the next Advance replaces it.
    /// </summary>
    private (int Hash, float Fade, bool FadeIsFraction, float StartTime)? _request;

    // During a fade the active state is the one being entered.
    private Playing _active;
    private Playing _leaving;

    private enum Moment
    {
        Enter,
        Update,
        Exit,
    }

    public float Weight { get; set; } = layer.Weight;
    public bool IsFading => _leaving.State is not null;
    public StateInfo Current => Describe(IsFading ? _leaving : _active);
    public StateInfo Next => IsFading ? Describe(_active) : default;

    public void Request(int hash, float fade, bool fadeIsFraction, float startTime) =>
        _request = (hash, fade, fadeIsFraction, startTime);

    /// <summary>
    /// Drops both states without exit notices; unless a request comes first, the next Advance
    /// enters the start state.
    /// </summary>
    public void Rewind()
    {
        _request = null;
        _active = _leaving = default;
        _fade.Stop();
    }

    public void Advance(float seconds)
    {
        if (_request is { } request)
        {
            _request = null;
            // The fraction is measured on the state still active here, before Enter replaces it:
            // 0.25 of a 2 s clip gives a 0.5 s fade.
            Enter(
                request.Hash,
                request.FadeIsFraction ? request.Fade * Describe(_active).Length : request.Fade,
                request.StartTime
            );
        }
        else if (_active.State is null)
        {
            Enter(layer.StartState, 0, 0);
        }
        else
        {
            TakeTransition();
        }

        // A state entered above also gets this step, so a 0.5 s fade with a 0.1 s step is already
        // a fifth done at the first Mix.
        _fade.Advance(seconds);
        if (!_fade.IsRunning)
            FinishLeaving();
        _leaving.Time = TimeAfter(_leaving, seconds);
        _active.Time = TimeAfter(_active, seconds);
        if (seconds != 0)
            Notify(_active, Moment.Update);
    }

    public void Mix()
    {
        _fade.Sample(channels, _leaving.State?.Clip, _leaving.Time, _active.State?.Clip, _active.Time);
        channels.Mix(_fade.Pose, Weight, layer.Additive);
    }

    public void RaiseEvents()
    {
        // The mark moves on even at zero weight, so raising the weight later does not release a
        // backlog of events.
        float from = _active.EventsRaisedTo;
        _active.EventsRaisedTo = _active.Time;
        if (Weight > 0)
            _active.State?.Clip?.RaiseEvents(channels.Root, from, _active.Time);
    }

    private void Enter(int hash, float fadeSeconds, float startTime)
    {
        if (!layer.States.TryGetValue(hash, out GraphState? state))
            return;
        if (state.Clip is not null)
            channels.Bind(state.Clip);

        // When a fade from A to B is interrupted by C, A exits here and B becomes the leaving
        // state. The fade itself is still running, so its Start holds the last pose and blends
        // from that.
        FinishLeaving();
        _leaving = _active;
        // With a start time of 0 the event mark is just below 0, so an event at 0 still counts as
        // ahead.
        _active = new Playing
        {
            State = state,
            Time = startTime,
            EventsRaisedTo = startTime + MotionClip.BeforeStart,
        };
        _fade.Start(IsFading ? fadeSeconds : 0);
        if (!_fade.IsRunning)
            FinishLeaving();
        Notify(_active, Moment.Enter);
    }

    private void FinishLeaving()
    {
        // The slot is emptied before the notice, so a behaviour told of the exit no longer sees
        // the state as leaving.
        Playing left = _leaving;
        _leaving = default;
        Notify(left, Moment.Exit);
    }

    private void TakeTransition()
    {
        foreach (GraphTransition transition in layer.Transitions)
        {
            if (!IsDue(transition))
                continue;
            foreach (When condition in transition.Conditions)
            {
                // Triggers belong to the animator, so one used up here is gone for the layers that
                // advance after this one.
                if (condition.IsTrigger)
                    animator.ClearTrigger(condition.Parameter);
            }
            Enter(transition.To, transition.FadeSeconds, 0);
            return;
        }
    }

    private bool IsDue(GraphTransition transition)
    {
        int active = _active.State!.Hash;
        bool fromAny = transition.From == StateHash.None;
        // Without an exit time the comparison is false and nothing is waited for; 0.75 waits for
        // three quarters of the clip.
        if ((!fromAny && transition.From != active) || _active.Time < transition.ExitTime)
            return false;

        bool triggered = false;
        foreach (When condition in transition.Conditions)
        {
            if (!condition.Holds(animator))
                return false;
            triggered |= condition.IsTrigger;
        }

        // A flag that stays on would otherwise restart its state every frame.
        return !fromAny || transition.To != active || triggered;
    }

    /// <summary>
    /// A state without a clip is at time 1 after its first step, which meets an exit time of 1.
    /// </summary>
    private float TimeAfter(Playing playing, float seconds) =>
        playing.State?.Clip?.Advance(playing.Time, seconds * SpeedOf(playing.State)) ?? 1;

    private float SpeedOf(GraphState state) =>
        state.SpeedParameter == StateHash.None ? 1 : animator.GetNumber(state.SpeedParameter);

    private StateInfo Describe(Playing playing) =>
        playing.State is { } state
            ? new StateInfo(state.Hash, state.Clip?.Length ?? 0, playing.Time, SpeedOf(state))
            : default;

    private void Notify(Playing playing, Moment moment)
    {
        if (playing.State is null)
            return;
        foreach (StateBehaviour template in playing.State.Behaviours)
        {
            if (!_behaviours.TryGetValue(template, out StateBehaviour? behaviour))
                _behaviours[template] = behaviour = template.Copy();

            if (moment == Moment.Enter)
                behaviour.OnEnterState(animator, Describe(playing), index);
            else if (moment == Moment.Update)
                behaviour.OnUpdateState(animator, Describe(playing), index);
            else
                behaviour.OnExitState(animator, Describe(playing), index);
        }
    }

    /// <summary>
    /// A value type, so moving the active state to the leaving slot copies its time, and the two
    /// then run on separately.
    /// </summary>
    private record struct Playing(GraphState? State, float Time, float EventsRaisedTo);
}
