namespace Vantor.Engine;

/// <summary>
/// Which contacts a contact query reports: by the other collider's layer, and optionally by the direction of the
/// normal, in anticlockwise degrees from +x (90 is a floor under the body). The default value reports all of them.
/// </summary>
public readonly record struct ContactFilter2D
{
    public QueryFilter Layers { get; init; }

    /// <summary>The range of normal angles that passes, inclusive; it may wrap past 360 (for example 300 to 420).</summary>
    public (float Min, float Max)? NormalAngles { get; init; }

    /// <summary>Passes the normals outside <see cref="NormalAngles"/> rather than those inside.</summary>
    public bool OutsideNormalAngles { get; init; }

    public bool Accepts(in Contact2D contact) =>
        Layers.Accepts(contact.Other, contact.Other.IsTrigger)
        && (NormalAngles is not var (min, max) || InRange(contact.Normal, min, max) != OutsideNormalAngles);

    private static bool InRange(Vector2 normal, float min, float max)
    {
        if (max - min >= 360)
            return true;
        float angle = MathF.Atan2(normal.Y, normal.X) * MathX.Rad2Deg;
        return MathX.Repeat(angle - min, 360) <= max - min;
    }
}
