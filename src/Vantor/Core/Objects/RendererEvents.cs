namespace Vantor;

/// <summary>An invisible box that gives its object visibility callbacks.</summary>
public class RendererEvents : Renderer
{
    public Bounds LocalBounds { get; set; }

    public override Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    // Being in view is all that it is for.
    public override void Draw(DrawList list) { }
}
