namespace Vantor.Engine;

/// <summary>The widths of the four edges of a sprite that keep their size when it is stretched.</summary>
public readonly record struct Borders(float Left, float Bottom, float Right, float Top)
{
    public Borders(float all)
        : this(all, all, all, all) { }

    public bool IsEmpty => this == default;
}
