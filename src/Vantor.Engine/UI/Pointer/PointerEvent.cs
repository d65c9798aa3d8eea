namespace Vantor.Engine;

/// <summary>One pointer's gesture. The same record is updated and handed out from the press to the release.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; init; }

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since this pointer's previous event.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>Notches turned, during a wheel event.</summary>
    public Vector2 WheelDelta { get; set; }

    /// <summary>The topmost graphic under the pointer.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that took the press and will get the release.</summary>
    public SceneObject? PressTarget { get; set; }

    /// <summary>The object that gets the drag. Replace it and clear <see cref="IsDragging"/> to hand a drag on.</summary>
    public SceneObject? DragTarget { get; set; }
    public bool IsDragging { get; set; }

    /// <summary>Clear it during the press to make the drag start with the first movement.</summary>
    public bool UsesDragThreshold { get; set; } = true;

    /// <summary>The object that gets a click if the pointer is released over it.</summary>
    internal SceneObject? ClickTarget { get; set; }
    internal bool IsHeld { get; set; }
    internal List<SceneObject> Entered { get; } = [];
}
