namespace Vantor.Engine;

/// <summary>An unseen graphic: it only takes pointers.</summary>
public class HitArea : Graphic
{
    protected override void Build(Rect rect, List<Vertex> quads) => quads.Clear();
}
