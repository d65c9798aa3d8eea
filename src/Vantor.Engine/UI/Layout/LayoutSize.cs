namespace Vantor.Engine;

/// <summary>The room a node needs along one axis, the room it would like, and its share of any surplus.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0)
{
    public static LayoutSize Fixed(float size) => new(size, size);

    /// <summary>The size of two things placed one after the other.</summary>
    public LayoutSize Beside(LayoutSize other) =>
        new(Min + other.Min, Preferred + other.Preferred, Flexible + other.Flexible);

    /// <summary>The size of two things that share the same stretch.</summary>
    public LayoutSize Over(LayoutSize other) =>
        new(Math.Max(Min, other.Min), Math.Max(Preferred, other.Preferred), Math.Max(Flexible, other.Flexible));

    public LayoutSize Widened(float by) => this with { Min = Min + by, Preferred = Preferred + by };
}
