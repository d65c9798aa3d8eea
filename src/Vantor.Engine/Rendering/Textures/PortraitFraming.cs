namespace Vantor.Engine;

/// <summary>How a portrait looks at a model that faces along +z.</summary>
public sealed record PortraitFraming
{
    /// <summary>The picture's natural size, in interface units.</summary>
    public Vector2 Size { get; init; } = new(128);

    /// <summary>Degrees around the model, from straight in front.</summary>
    public float Yaw { get; init; } = 22;

    /// <summary>Degrees above the model.</summary>
    public float Pitch { get; init; } = 12;

    /// <summary>1 fits the whole model; more moves in.</summary>
    public float Zoom { get; init; } = 1;

    /// <summary>The height at the picture's centre, from 0 (the feet) to 1 (the top of the head).</summary>
    public float Focus { get; init; } = 0.5f;
}
