namespace Vantor.Engine;

/// <summary>The room a node needs along one axis, the room it would like, and its share of any surplus.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0)
{
    public static LayoutSize Fixed(float size) => new(size, size);
}
