namespace Vantor.Engine;

/// <summary>Hides whatever part of its node's children lies outside the node's rectangle, from the eye and the pointer.</summary>
public sealed class Clip : Component
{
    /// <summary>Draws the edges inward; negative values let outlines and badges overhang.</summary>
    public Padding Inset { get; set; }

    public Rect Rect => Inset.Shrink(this.RectNode.Rect);
}
