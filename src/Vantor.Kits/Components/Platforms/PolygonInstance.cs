namespace Vantor.Core.Components;

/// <summary>What the skinned visualizer drew: one object a section, fill, wall and edge, whose meshes carry a colour.</summary>
public class PolygonInstance : IPolygonRenderer
{
    /// <summary>Colours written into a section's mesh; main thread only.</summary>
    private static readonly PerRun<List<Color32>> SharedColors = new(() => []);

    /// <summary>By section; each renderer holds its section's mesh.</summary>
    public MeshRenderer[]? meshRenderers;

    private Color _color;

    public PolygonInstance() { }

    public PolygonInstance(Color color) => _color = color;

    public virtual Transform Transform { get; set; } = null!;

    /// <summary>Setting another colour rewrites every section's vertex colours.</summary>
    public virtual Color Color
    {
        get => _color;
        set
        {
            var d = value.ToVector4() - _color.ToVector4();
            if (Vector4.Dot(d, d) < 9.99999944e-11f)
                return;
            _color = value;
            var colors = SharedColors.Value;
            foreach (var renderer in meshRenderers ?? [])
            {
                if (renderer.Mesh is not { } mesh)
                    continue;
                colors.Clear();
                for (var i = 0; i < mesh.Positions.Length; i++)
                    colors.Add(value);
                mesh.Colors = [.. colors];
                mesh.Apply();
            }
        }
    }
}
