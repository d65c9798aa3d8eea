namespace Vantor.Engine;

/// <summary>The player's input: the host posts events, and the game polls them from the next frame on.</summary>
public static class Input
{
    private static readonly PerRun<InputState> Current = new(() => new InputState());

    internal static InputState State => Current.Value;

    /// <summary>Where the primary pointer is, in screen pixels from the bottom left.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Whether the primary pointer is held down.</summary>
    public static bool IsPressed => State.PrimaryTouch is { Ended: false };

    /// <summary>Whether the primary pointer went down in this frame.</summary>
    public static bool WasPressed => State.PrimaryTouch is { Began: true };

    /// <summary>Whether the primary pointer was lifted in this frame.</summary>
    public static bool WasReleased => State.PrimaryTouch is { Ended: true };

    /// <summary>The wheel notches turned in this frame.</summary>
    public static Vector2 Wheel => State.Wheel;

    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static bool IsKeyHeld(Key key) => State.HeldKeys.Contains(key);

    public static bool WasKeyPressed(Key key) => State.PressedKeys.Contains(key);

    /// <summary>Inside a physics step: whether the key went down since the step before. Each press is seen by one step.</summary>
    public static bool WasKeyPressedInStep(Key key) =>
        State.ForNextStep is { AreSeen: true } edges && edges.PressedKeys.Contains(key);

    /// <summary>Inside a physics step: whether the key was let go since the step before, in one step only.</summary>
    public static bool WasKeyReleasedInStep(Key key) =>
        State.ForNextStep is { AreSeen: true } edges && edges.ReleasedKeys.Contains(key);

    /// <summary>Inside a physics step: whether the primary pointer went down since the step before, in one step only.</summary>
    public static bool WasPressedInStep => State.ForNextStep is { AreSeen: true, PointerPressed: true };

    /// <summary>Inside a physics step: whether the primary pointer was lifted since the step before, in one step only.</summary>
    public static bool WasReleasedInStep => State.ForNextStep is { AreSeen: true, PointerReleased: true };

    /// <summary>Queues an event for the next frame.</summary>
    public static void Post(InputEvent inputEvent) => State.Queue.Enqueue(inputEvent);
}
