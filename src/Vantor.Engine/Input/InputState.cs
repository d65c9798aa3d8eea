/*
 * Turns queued input events into state that can be polled for one frame. Each input phase, Drain
 * first clears what belonged to the last frame, then applies events in order and passes each on to
 * Received. Presses and releases are also gathered in ForNextStep, because physics steps need not
 * match frames. Input exposes this state to the game.
 */
namespace Vantor.Engine;

/// <summary>Drains the event queue at the start of each frame and keeps what it added up to.</summary>
internal sealed class InputState
{
    private const int PrimaryPointer = 0;

    public InputState() => FrameLoop.On(FramePhase.Input, Drain);

    public event Action<InputEvent>? Received;

    public Queue<InputEvent> Queue { get; } = new();
    public List<Touch> Touches { get; } = [];
    public HashSet<Key> HeldKeys { get; } = [];
    public HashSet<Key> PressedKeys { get; } = [];
    public Vector2 PointerPosition { get; private set; }
    public Vector2 Wheel { get; private set; }

    /// <summary>The edges since the physics step that last saw them, for the next step to see once.</summary>
    public StepEdges ForNextStep { get; } = new();

    public Touch? PrimaryTouch => IndexOfTouch(PrimaryPointer) is >= 0 and var index ? Touches[index] : null;

    private void Drain()
    {
        ForgetLastFrame();
        ForNextStep.Open(Clock.State.PhysicsSteps);
        // The first event that must wait stops the loop, and those behind it stay queued too,
        // which keeps their order.
        while (Queue.TryPeek(out var next) && !MustWaitAFrame(next))
        {
            Apply(Queue.Dequeue());
            // Listeners run after Apply, so they see state that includes the event. Text changes
            // nothing in Apply and reaches only them.
            Received?.Invoke(next);
        }
    }

    // A second tap in one frame would hide the first from polling, and land on a screen that has not reacted yet.
    private bool MustWaitAFrame(InputEvent next) =>
        next.Kind == InputEventKind.PointerDown
        && IndexOfTouch(next.PointerId) is >= 0 and var index
        && Touches[index].Ended;

    private void ForgetLastFrame()
    {
        Wheel = Vector2.Zero;
        PressedKeys.Clear();
        // An ended touch outlives its frame's drain so that the release can be polled, and goes
        // here.
        Touches.RemoveAll(static touch => touch.Ended);
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Began = false, Delta = Vector2.Zero };
    }

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp:
                ApplyPointer(input);
                break;
            case InputEventKind.Wheel:
                Wheel += input.WheelDelta;
                break;
            // Add is false for a key already held, so repeated downs count as one press.
            case InputEventKind.KeyDown when HeldKeys.Add(input.Key):
                PressedKeys.Add(input.Key);
                ForNextStep.PressedKeys.Add(input.Key);
                break;
            case InputEventKind.KeyUp when HeldKeys.Remove(input.Key):
                ForNextStep.ReleasedKeys.Add(input.Key);
                break;
        }
    }

    private void ApplyPointer(InputEvent input)
    {
        // The position follows moves even when no touch is down.
        if (input.PointerId == PrimaryPointer)
        {
            PointerPosition = input.Position;
            ForNextStep.PointerPressed |= input.Kind == InputEventKind.PointerDown;
            ForNextStep.PointerReleased |= input.Kind == InputEventKind.PointerUp;
        }

        var index = IndexOfTouch(input.PointerId);
        if (index < 0)
        {
            if (input.Kind == InputEventKind.PointerDown)
                Touches.Add(new Touch(input.PointerId, input.Position, Vector2.Zero, Began: true, Ended: false));
        }
        else if (Touches[index] is { Ended: false } touch)
        {
            // Moves within a frame add up: from x 10 to 13 to 18, Delta.X goes 3, then 8. Began is
            // kept, so a quick tap can show Began and Ended together.
            Touches[index] = touch with
            {
                Position = input.Position,
                Delta = touch.Delta + input.Position - touch.Position,
                Ended = input.Kind == InputEventKind.PointerUp,
            };
        }
    }

    private int IndexOfTouch(int id)
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            if (Touches[i].Id == id)
                return i;
        }
        return -1;
    }
}
