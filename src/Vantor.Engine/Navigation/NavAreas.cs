namespace Vantor.Engine;

/// <summary>The area indices with a meaning of their own, and masks over areas.</summary>
public static class NavAreas
{
    public const int Walkable = 0;

    /// <summary>Triangles of this area are obstacles: nothing is walked on them.</summary>
    public const int NotWalkable = 1;

    public const int Count = 32;
    public const int AllAreas = -1;

    public static bool Allows(int areaMask, int area) => (areaMask & (1 << area)) != 0;
}
