/*
 * Turns platform polygons into the meshes of a PolygonInstance, in up to three sections: fill,
 * wall and edge, each present when the visualizer has its material. DrawPolygons first fits the
 * instance's renderers and materials to those sections; then the fill, wall and edge modules
 * append vertices and triangles to one shared MeshBuilder, which Write turns into a mesh. The
 * order that Sections yields ties renderer index, material slot and submesh number together, so
 * all three must follow it. The builder is scratch space, cleared before each mesh is gathered, so
 * two draws on one calculator must not overlap.
 */
using Vantor.Geometry;

namespace Vantor.Core.Components;

/// <summary>
/// Builds the skinned visualizer's meshes: fill, wall and edge sections, each on an object of its own or as the parts
/// of one mesh. One calculator serves the whole program; it is not re-entrant.
/// </summary>
public sealed class PolygonCalculator
{
    private const string ExtraRendererName = "extra renderer";

    private static readonly PerRun<PolygonCalculator> Shared = new(() => new PolygonCalculator());

    private readonly MeshBuilder _builder = new();
    /// <summary>
    /// Not readonly on purpose of use: the module is a struct, and a mutating call through a
    /// readonly field would run on a copy and lose what it changed.
    /// </summary>
    private PolygonCalculatorEdgeCornerModule _edgeCornerModule = PolygonCalculatorEdgeCornerModule.New();

    public static PolygonCalculator Instance => Shared.Value;

    /// <summary>
    /// On the existing object when given, else on a new one under the parent at the local offset. The instance keeps
    /// the colour that its meshes are drawn in, so that a redraw draws them in it again.
    /// </summary>
    public PolygonInstance CreatePolygonInstance(
        PolygonVisualizer visualizer,
        Transform? parent,
        Vector3 offset,
        Quaternion rotation,
        Transform? existingTransform = null,
        Color color = default
    )
    {
        // An existing object keeps its parent and pose; parent, offset and rotation are read only
        // for a new one.
        var transform = existingTransform;
        if (transform is null)
        {
            transform = Scene.Spawn("PolygonInstance").Transform;
            // The parent is set before the local pose, because offset and rotation are relative to
            // it.
            transform.SetParent(parent, keepWorldPose: false);
            transform.LocalPosition = offset;
            transform.LocalRotation = rotation;
        }
        var instance = new PolygonInstance(color) { Transform = transform };
        EnsureRendererArray(visualizer, instance);
        return instance;
    }

    /// <summary>One section when the meshes are joined, else one a set material.</summary>
    public static int GetSectionCount(PolygonVisualizer visualizer) =>
        visualizer.joinInnerOuterAndWallMeshesIntoOneObject ? 1 : GetMaterialCount(visualizer);

    /// <summary>
    /// Runs from 0 to 3. With separate meshes and no materials the renderer array is therefore
    /// empty, while a joined visualizer still has one section.
    /// </summary>
    public static int GetMaterialCount(PolygonVisualizer visualizer) => Materials(visualizer).Count();

    /// <summary>
    /// Section 0 on the instance's own object, section k on its child k - 1 ("extra renderer"); each with a mesh.
    /// A changed section count rebuilds them all.
    /// </summary>
    public static void EnsureRendererArray(PolygonVisualizer visualizer, PolygonInstance instance)
    {
        var n = GetSectionCount(visualizer);
        if (instance.meshRenderers?.Length != n)
        {
            // A null array also comes here, since its null length differs from any n. The clean-up
            // must run before the loop, so that SectionObject finds no living child of the old
            // layout to reuse.
            Cleanup(instance);
            var renderers = new MeshRenderer[n];
            var own = instance.Transform;
            for (var k = 0; k < n; k++)
            {
                var holder = k == 0 ? own : SectionObject(own, k - 1);
                // The instance's own object carries its placement, so its position is left alone;
                // a section's child starts level with it.
                holder.LocalPosition = k == 0 ? holder.LocalPosition : Vector3.Zero;
                if (k > 0)
                    holder.LocalRotation = Quaternion.Identity;
                renderers[k] = holder.SceneObject.GetOrAdd<MeshRenderer>();
            }
            instance.meshRenderers = renderers;
        }
        // A mesh that is already there is kept, so a redraw with the same section count writes
        // into it again.
        foreach (var renderer in instance.meshRenderers)
            renderer.Mesh ??= new Mesh { Name = "polygon section" };
    }

    /// <summary>Takes away every section and every other child of the instance's object.</summary>
    public static void Cleanup(PolygonInstance instance)
    {
        var renderers = instance.meshRenderers ?? [];
        for (var k = 1; k < renderers.Length; k++)
            renderers[k].SceneObject.Destroy();
        // Only the component goes, because section 0 lives on the instance's own object, which
        // must outlast the clean-up.
        if (renderers.Length > 0)
            renderers[0].Destroy();
        instance.meshRenderers = null;
        // The loop walks a copy of the children, so destroying them cannot disturb it.
        foreach (var child in instance.Transform.Children.ToArray())
            child.SceneObject.Destroy();
    }

    public static void SetupMaterialsOfMeshRendererArray(PolygonVisualizer visualizer, PolygonInstance instance)
    {
        // Needs EnsureRendererArray to have run for the same visualizer settings, so that the
        // array is not null and has a renderer for each material.
        var renderers = instance.meshRenderers!;
        if (visualizer.joinInnerOuterAndWallMeshesIntoOneObject)
        {
            // The materials go in as a list whose slots match the submesh numbers that
            // DrawPolygons counts.
            if (renderers.Length > 0)
                renderers[0].Materials = [.. Materials(visualizer)];
            return;
        }
        var k = 0;
        foreach (var material in Materials(visualizer))
            renderers[k++].Material = material;
    }

    /// <summary>One colour a vertex, in place of any the builder had.</summary>
    public static void AddColorData(MeshBuilder builder, Color color)
    {
        builder.colors.Clear();
        for (var i = 0; i < builder.vertices.Count; i++)
            builder.colors.Add(color);
    }

    public void DrawPolygons(
        IReadOnlyList<Polygon> polygons,
        PolygonVisualizer visualizer,
        PolygonInstance instance,
        Color color
    )
    {
        // Judged by the first polygon alone: with null corners or fewer than two, nothing is
        // touched and the instance keeps what it last showed.
        if (polygons.Count == 0 || polygons[0].corners is not { Length: >= 2 })
            return;
        EnsureRendererArray(visualizer, instance);
        SetupMaterialsOfMeshRendererArray(visualizer, instance);
        var renderers = instance.meshRenderers!;
        if (visualizer.joinInnerOuterAndWallMeshesIntoOneObject)
        {
            _builder.Clear();
            foreach (var polygon in polygons)
            {
                // Starts again for each polygon, so that like sections share a submesh. With fill
                // and edge but no wall, every fill goes to submesh 0 and every edge to submesh 1,
                // the slots of their materials.
                var part = 0;
                foreach (var section in Sections(visualizer))
                {
                    _builder.MoveToSpecificSubMesh(part++);
                    Draw(section, polygon, visualizer);
                }
            }
            Write(renderers[0].Mesh!, visualizer, color);
            return;
        }
        var k = 0;
        foreach (var section in Sections(visualizer))
        {
            // Here each section has a mesh of its own, so the builder is emptied for each one and
            // gathers that section from all polygons.
            _builder.Clear();
            foreach (var polygon in polygons)
                Draw(section, polygon, visualizer);
            Write(renderers[k].Mesh!, visualizer, color);
            // The edge is shifted in depth only on a child object. When it is the sole section, k
            // is 0 and it sits on the instance's own object, whose position is the placement.
            if (section == Section.Edge && k > 0)
                renderers[k].Transform.LocalPosition = new Vector3(0, 0, visualizer.edgeZOffset);
            k++;
        }
    }

    private static Transform SectionObject(Transform own, int child)
    {
        // Children destroyed by a clean-up stay listed until the frame ends.
        var living = own.Children.Where(transform => !transform.SceneObject.IsDestroyed).ToArray();
        // EnsureRendererArray asks for children 0, 1 and so on in turn, so each call either finds
        // its child or adds the next one.
        if (child < living.Length)
            return living[child];
        var extra = Scene.Spawn(ExtraRendererName).Transform;
        extra.SetParent(own, keepWorldPose: true);
        return extra;
    }

    /// <summary>
    /// The one place that decides which sections exist and in what order. A new kind needs a line
    /// here and its own case in Materials and Draw, whose last arms otherwise treat it as an edge.
    /// </summary>
    private static IEnumerable<Section> Sections(PolygonVisualizer visualizer)
    {
        if (visualizer.fillMaterial is not null)
            yield return Section.Fill;
        if (visualizer.wallMaterial is not null)
            yield return Section.Wall;
        if (visualizer.edgeMaterial is not null)
            yield return Section.Edge;
    }

    private static IEnumerable<Material> Materials(PolygonVisualizer visualizer) =>
        Sections(visualizer)
            .Select(section =>
                section switch
                {
                    Section.Fill => visualizer.fillMaterial!,
                    Section.Wall => visualizer.wallMaterial!,
                    _ => visualizer.edgeMaterial!,
                }
            );

    private void Draw(Section section, Polygon polygon, PolygonVisualizer visualizer)
    {
        switch (section)
        {
            case Section.Fill:
                PolygonCalculatorInnerDrawerModule.DrawInnerPolygon(polygon, visualizer, _builder);
                break;
            case Section.Wall:
                PolygonCalculatorWallDrawerModule.DrawWalls(polygon, visualizer, _builder);
                break;
            default:
                _edgeCornerModule.DrawEdgesAndCorners(polygon, visualizer, _builder);
                break;
        }
    }

    private void Write(Mesh mesh, PolygonVisualizer visualizer, Color color)
    {
        // Colours come after all the drawing, since one is added for each vertex the builder holds
        // by then.
        AddColorData(_builder, color);
        _builder.BuildMesh(mesh);
        // Normals come before tangents, because MeshTangents reads them to choose the side of the
        // bitangent.
        if (visualizer.calculateNormals)
            mesh.RecalculateNormals();
        if (visualizer.calculateTangents)
            MeshTangents.Recalculate(mesh);
    }

    /// <summary>
    /// The order of these names does not set the drawing order; Sections does.
    /// </summary>
    private enum Section
    {
        Fill,
        Wall,
        Edge,
    }
}

/// <summary>The fill: the outline triangulated, its texture turned and scaled in world units.</summary>
public static class PolygonCalculatorInnerDrawerModule
{
    public static void DrawInnerPolygon(Polygon polygon, PolygonVisualizer visualizer, MeshBuilder builder)
    {
        var radians = visualizer.innerTextureUVAngle * MathX.Deg2Rad;
        var (sin, cos) = MathF.SinCos(radians);
        var texture = visualizer.fillMaterial?.Texture;
        var size = texture switch
        {
            ScalableTexture scalable => scalable.Size,
            not null => new Vector2(texture.Width, texture.Height),
            null => Vector2.One,
        };
        // A scale under 0.0001, zero and negative ones included, counts as 1, which keeps the
        // division below from blowing up.
        var g = visualizer.globalScale < 1e-4f ? 1 : visualizer.globalScale;
        var scale = visualizer.innerTextureScale;
        var triangulator = Triangulator.Instance;
        var start = builder.vertices.Count;
        foreach (var corner in polygon.corners)
        {
            var p = corner.position;
            triangulator.Points.Add(p);
            builder.vertices.Add(new Vector3(p, 0));
            // The corner is turned by the angle and then divided by the texture's size at 100
            // pixels a unit. At angle 0 and both scales 1, a texture 200 wide repeats every 2
            // units: x = 2 gives 2 / (200 * 0.01) = 1.
            builder.uvs.Add(
                new Vector2(
                    (p.X * cos - p.Y * sin) / scale / g / (size.X * 0.01f),
                    (p.Y * cos + p.X * sin) / scale / g / (size.Y * 0.01f)
                )
            );
        }
        // The triangulator counts from this polygon's first corner, so the indices are moved past
        // the vertices already in the builder: after 4 earlier vertices, index 0 becomes 4.
        foreach (var index in triangulator.Triangulate(Triangulator.Mode.Simple))
            builder.triangles.Add(index + start);
    }
}

/// <summary>The wall: a closed band from depth 0 to the polygon's height, its texture running along the outline.</summary>
public static class PolygonCalculatorWallDrawerModule
{
    public static void DrawWalls(Polygon polygon, PolygonVisualizer visualizer, MeshBuilder builder)
    {
        var corners = polygon.corners;
        var n = corners.Length;
        if (n == 0)
            return;
        // A wall of no height repeats its texture once a unit of outline rather than infinitely often.
        var k = 1f;
        // Keeps the texture's proportions across the height. A 256 by 128 texture on a height of 2
        // gives 128 / (2 * 256) = 0.25, so one repeat covers 4 units of outline.
        if (visualizer.wallMaterial?.Texture is { } texture && polygon.height != 0)
            k = texture.Height / (polygon.height * texture.Width);
        var previous = corners[n - 1].position;
        // Index of the last corner's vertex pair, which is not added yet; starting from it closes
        // the band. With 4 corners and an empty builder it is 6, and the first corner's triangles
        // are 6, 7, 0 and 7, 1, 0.
        var b = builder.vertices.Count + 2 * n - 2;
        var u = 0f;
        foreach (var corner in corners)
        {
            var c = corner.position;
            var d = builder.vertices.Count;
            builder.vertices.Add(new Vector3(c, 0));
            builder.uvs.Add(new Vector2(u, 0));
            builder.vertices.Add(new Vector3(c, polygon.height));
            builder.uvs.Add(new Vector2(u, 1));
            builder.AddTriangle(b, b + 1, d);
            builder.AddTriangle(b + 1, d + 1, d);
            b = d;
            u += k * Vector2.Distance(c, previous);
            previous = c;
        }
    }
}
