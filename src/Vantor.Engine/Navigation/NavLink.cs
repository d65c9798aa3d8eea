namespace Vantor.Engine;

/// <summary>The stretch of a polygon's side, from <see cref="From"/> to <see cref="To"/> along it, shared with another.</summary>
internal readonly record struct NavLink(int Target, int Side, float From, float To, Vector3 Middle);
