/*
 * Pairs two integers, with addition and subtraction by component and a hash of its own.
 */
namespace Vantor.InventorySystem;

/// <summary>An integer pair: a grid cell or a range.</summary>
[Serializable]
public record struct Int2(int x, int y)
{
    public int x = x;
    public int y = y;

    public static Int2 operator +(Int2 left, Int2 right) => new(left.x + right.x, left.y + right.y);

    public static Int2 operator -(Int2 left, Int2 right) => new(left.x - right.x, left.y - right.y);

    /// <summary>
    /// Unequal multipliers make the order count: (1, 2) and (2, 1) hash differently.
    /// </summary>
    public override readonly int GetHashCode() => (int)((uint)x * 2209710647u + (uint)y * 2201894441u + 2849577407u);
}
