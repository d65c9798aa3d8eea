namespace Vantor.Engine;

/// <summary>A pointer that is down, or was lifted in this frame.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, bool Began, bool Ended);
