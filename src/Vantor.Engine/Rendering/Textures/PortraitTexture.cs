/*
 * Photographs a model without a camera in the scene: Record gathers the model's renderers, fits an
 * orthographic view around their meshes and adds them to the draw list. Sprites are drawn but do
 * not affect the framing.
 */
namespace Vantor.Engine;

/// <summary>A still picture of a model template, taken when it is first drawn.</summary>
public sealed class PortraitTexture(Func<SceneObject> model, PortraitFraming framing) : ScalableTexture(framing.Size)
{
    private const float Margin = 1.06f;

    /// <summary>Records the model, framed to fill the picture.</summary>
    public void Record(DrawList list)
    {
        var renderers = new List<Renderer>();
        Collect(model().Transform, renderers);
        list.Begin(Width, Height);
        list.SetView(Frame(renderers));
        // False sorts before true, so opaque renderers go first and transparent ones are laid over
        // them.
        foreach (var renderer in renderers.OrderBy(r => r.IsTransparent).ThenBy(r => r.SortingOrder))
            list.DrawInWorld(renderer);
    }

    private static void Collect(Transform node, List<Renderer> renderers)
    {
        renderers.AddRange(node.SceneObject.GetAll<MeshRenderer>().Where(r => r.Enabled && r.Mesh is not null));
        renderers.AddRange(node.SceneObject.GetAll<SpriteRenderer>().Where(r => r.Enabled));
        foreach (var child in node.Children)
        {
            // Only children are tested, so a model whose root is inactive is still pictured.
            if (child.SceneObject.ActiveSelf)
                Collect(child, renderers);
        }
    }

    private Viewpoint Frame(List<Renderer> renderers)
    {
        // The inverse of the viewer's rotation takes world space to view space; the 180 turns the
        // viewer to look back at the model's front.
        var turn = Matrix4x4.CreateFromQuaternion(
            Quaternion.Inverse(Quaternion.Euler(framing.Pitch, 180 + framing.Yaw, 0))
        );
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var renderer in renderers.OfType<MeshRenderer>())
        {
            var toView = renderer.Transform.LocalToWorld * turn;
            foreach (var position in renderer.Mesh!.Positions)
            {
                var point = Vector3.Transform(position, toView);
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            }
        }
        // With no vertices min and max keep their starting extremes, so a box two units wide
        // stands in.
        if (min.X > max.X)
            (min, max) = (-Vector3.One, Vector3.One);

        var extent = max - min;
        var aspect = Size.X / Size.Y;
        // The tighter of height and width decides: 2 wide by 1 high at aspect 1 and zoom 1 gives
        // 1.06.
        var halfHeight = MathF.Max(extent.Y, extent.X / aspect) / 2 * Margin / framing.Zoom;
        // The eye sits one unit before the nearest vertex, and the depth of extent.Z + 2 leaves
        // one unit behind the farthest.
        var eye = new Vector3(min.X + extent.X / 2, min.Y + extent.Y * framing.Focus, min.Z - 1);
        return new Viewpoint(
            turn * Matrix4x4.CreateTranslation(-eye),
            Viewpoint.Orthographic(halfHeight, aspect, 0, extent.Z + 2)
        );
    }
}
