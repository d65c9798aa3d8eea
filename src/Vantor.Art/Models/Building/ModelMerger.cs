/*
 * Flattens placed surfaces into shared vertex and index lists in which each material owns one run
 * of indices. Merge snapshots its input, then Bake groups it and has a fresh merger append group
 * after group through AddPart and Add. Where some shape can coarsen, the mesh also gets a delegate
 * that holds on to the snapshot and bakes it again from coarser shapes on request.
 */
namespace Vantor.Art;

/// <summary>Bakes surfaces into one mesh with a part for each material.</summary>
internal sealed class ModelMerger
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color32> _colors = [];
    private readonly List<int> _indices = [];

    public static (Mesh Mesh, Material[] Materials) Merge(IEnumerable<Surface> surfaces)
    {
        Surface[] all = [.. surfaces];
        var merged = Bake(all);
        if (Array.Exists(all, surface => surface.Shape.Coarsen is not null))
            merged.Mesh.Coarsen = pixels => Coarser(all, pixels);
        return merged;
    }

    /// <summary>
    /// The surfaces keep their order and materials, so the coarser mesh has the same parts. One that would spare less
    /// than an eighth of the triangles is not worth its memory: a scene's scenery, mostly flat, spared a thirtieth.
    /// </summary>
    private static Mesh? Coarser(Surface[] surfaces, float pixelsPerUnit)
    {
        var (triangles, spared) = (0, 0);
        var coarser = Array.ConvertAll(
            surfaces,
            surface =>
            {
                triangles += surface.Shape.Indices.Count / 3;
                // A shape measures in its own units, so the pixel count grows with the placement:
                // at 50 pixels per unit, a shape stretched threefold is asked for 150. A surface
                // with no coarser form stays as it is, but its triangles still count towards the
                // total.
                if (surface.Shape.Coarsen?.Invoke(pixelsPerUnit * surface.Stretch) is not { } shape)
                    return surface;
                spared += (surface.Shape.Indices.Count - shape.Indices.Count) / 3;
                return surface with { Shape = shape };
            }
        );
        // Of 800 triangles at least 100 must go. The second test turns down an empty model, where
        // 0 >= 0 would pass.
        return spared * 8 >= triangles && spared > 0 ? Bake(coarser).Mesh : null;
    }

    private static (Mesh Mesh, Material[] Materials) Bake(Surface[] surfaces)
    {
        var merger = new ModelMerger();
        // False sorts before true and the sort is stable, so unblended parts come first and
        // materials otherwise keep the order in which they first appear.
        var groups = surfaces.GroupBy(surface => surface.Material).OrderBy(group => group.Key.IsBlended).ToArray();
        var parts = Array.ConvertAll(groups, merger.AddPart);
        var mesh = new Mesh
        {
            Positions = [.. merger._positions],
            Normals = [.. merger._normals],
            Colors = [.. merger._colors],
            Indices = [.. merger._indices],
            Parts = parts,
        };
        return (mesh, Array.ConvertAll(groups, group => group.Key));
    }

    private MeshPart AddPart(IEnumerable<Surface> surfaces)
    {
        var start = _indices.Count;
        foreach (var surface in surfaces)
            Add(surface);
        return new(start, _indices.Count - start);
    }

    private void Add(Surface surface)
    {
        var (shape, first) = (surface.Shape, _positions.Count);
        // The inverse transpose keeps normals square to the surface under uneven scaling, where
        // the placement itself would tilt them.
        Matrix4x4.Invert(surface.Placement, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        Color32 color = surface.Color;
        for (var i = 0; i < shape.Positions.Count; i++)
        {
            _positions.Add(Vector3.Transform(shape.Positions[i], surface.Placement));
            _normals.Add(Vector3.TransformNormal(shape.Normals[i], forNormals).Normalized);
            _colors.Add(color);
        }

        // A mirror turns the triangles inside out.
        var (second, third) = surface.Placement.GetDeterminant() < 0f ? (2, 1) : (1, 2);
        for (var i = 0; i < shape.Indices.Count; i += 3)
            _indices.AddRange(
                first + shape.Indices[i],
                first + shape.Indices[i + second],
                first + shape.Indices[i + third]
            );
    }
}
