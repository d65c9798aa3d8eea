namespace Vantor.Engine;

/// <summary>One thing the player did. Positions are screen pixels from the bottom left; the mouse is pointer 0.</summary>
public readonly record struct InputEvent
{
    public InputEventKind Kind { get; private init; }
    public int PointerId { get; private init; }
    public Vector2 Position { get; private init; }

    /// <summary>Notches turned; positive is up and to the right.</summary>
    public Vector2 WheelDelta { get; private init; }
    public Key Key { get; private init; }
    public string? Characters { get; private init; }

    public static InputEvent PointerDown(Vector2 position, int pointerId = 0) =>
        new()
        {
            Kind = InputEventKind.PointerDown,
            Position = position,
            PointerId = pointerId,
        };

    public static InputEvent PointerUp(Vector2 position, int pointerId = 0) =>
        new()
        {
            Kind = InputEventKind.PointerUp,
            Position = position,
            PointerId = pointerId,
        };

    public static InputEvent PointerMove(Vector2 position, int pointerId = 0) =>
        new()
        {
            Kind = InputEventKind.PointerMove,
            Position = position,
            PointerId = pointerId,
        };

    /// <summary>A turn of the wheel over wherever the mouse last was.</summary>
    public static InputEvent Wheel(Vector2 notches) => new() { Kind = InputEventKind.Wheel, WheelDelta = notches };

    public static InputEvent KeyDown(Key key) => new() { Kind = InputEventKind.KeyDown, Key = key };

    public static InputEvent KeyUp(Key key) => new() { Kind = InputEventKind.KeyUp, Key = key };

    public static InputEvent Text(string characters) => new() { Kind = InputEventKind.Text, Characters = characters };
}
