namespace Vantor.Engine;

/// <summary>
/// The stretch of a polygon's side, from <see cref="From"/> to <see cref="To"/> along it, shared with another. Its two
/// ends as seen by someone leaving through it, left first, its middle and the area beyond are worked out once, when the mesh is made,
/// since every plan and every pulled string reads them.
/// </summary>
internal readonly record struct NavLink(
    int Target,
    int Side,
    float From,
    float To,
    Vector3 Middle,
    Vector3 Left = default,
    Vector3 Right = default,
    byte TargetArea = 0
);
