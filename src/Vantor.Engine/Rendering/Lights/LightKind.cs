namespace Vantor.Engine;

public enum LightKind
{
    /// <summary>Shines every way from its position, fading to nothing at its range.</summary>
    Point,

    /// <summary>Shines along its forward axis in a cone of its spot angle, fading to nothing at its range.</summary>
    Spot,

    /// <summary>Shines along its forward axis everywhere, like a far sun.</summary>
    Directional,
}
