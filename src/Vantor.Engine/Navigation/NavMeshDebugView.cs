namespace Vantor.Engine;

/// <summary>Draws every navigation mesh in the world just over its floor, a colour to each region, with dark edges.</summary>
public sealed class NavMeshDebugView : Component
{
    private const float Lift = 0.04f;
    private const float Edge = 0.05f;

    private static readonly Color32 Ink = Color.Ink;

    private Mesh? _mesh;

    private int _drawnVersion = -1;

    /// <summary>The region colours, taken in turn.</summary>
    public Color[] Palette { get; set; } =
    [Color.Hex(0x45A8F5), Color.Hex(0x5FCB42), Color.Hex(0xFFB92E), Color.Hex(0xB06BF5), Color.Hex(0xF2485B)];

    /// <summary>How much of the floor shows through the mesh.</summary>
    public float Alpha { get; set; } = 0.5f;

    protected override void OnCreate()
    {
        _mesh = new Mesh { Name = "Navigation mesh" };
        SceneObject.GetOrAdd<MeshRenderer>().Mesh = _mesh;
        SceneObject.Get<MeshRenderer>()!.Material = new Material
        {
            Name = "Navigation mesh",
            Lit = false,
            Transparent = true,
        };
    }

    protected override void LateTick()
    {
        NavWorld world = NavWorld.Current;
        if (_mesh is null || world.Version == _drawnVersion)
            return;
        _drawnVersion = world.Version;
        var positions = new List<Vector3>();
        var colors = new List<Color32>();
        var indices = new List<int>();
        foreach ((_, NavMeshData data) in world.Meshes)
        {
            for (int i = 0; i < data.PolygonCount; i++)
            {
                (Vector3[] corners, _, int region) = data.PolygonAt(i);
                AddPolygon(positions, colors, indices, corners, 0, Ink with { A = (byte)(255 * Alpha) }, Lift);
                Color tint = Palette.Length == 0 ? Color.White : Palette[region % Palette.Length];
                AddPolygon(positions, colors, indices, corners, Edge, (Color32)tint.WithAlpha(Alpha), Lift + 0.005f);
            }
        }
        (_mesh.Positions, _mesh.Colors, _mesh.Indices) = ([.. positions], [.. colors], [.. indices]);
        _mesh.Normals = [.. positions.Select(_ => Vector3.UnitY)];
        _mesh.Apply();
    }

    /// <summary>
    /// A fan over a convex polygon, drawn in from its edges by <paramref name="inset"/>, so that the one below shows as
    /// its edge; a corner never moves past half way to the polygon's middle.
    /// </summary>
    private static void AddPolygon(
        List<Vector3> positions,
        List<Color32> colors,
        List<int> indices,
        Vector3[] corners,
        float inset,
        Color32 color,
        float lift
    )
    {
        Vector3 center = Vector3.Zero;
        foreach (Vector3 corner in corners)
            center += corner;
        center /= corners.Length;
        int first = positions.Count;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector3 corner = corners[i];
            // Both edges at the corner move in square to themselves; the corner moves to where they meet.
            Vector2 before = Inward(corners[i == 0 ? ^1 : i - 1], corner),
                after = Inward(corner, corners[(i + 1) % corners.Length]);
            float meet = 1 + Vector2.Dot(before, after);
            Vector2 shift = meet > 0.1f ? (before + after) * (inset / meet) : Vector2.Zero;
            Vector2 toCenter = (center - corner).XZ;
            if (shift.LengthSquared() > toCenter.LengthSquared() / 4)
                shift = toCenter / 2;
            positions.Add(corner + new Vector3(shift.X, lift, shift.Y));
            colors.Add(color);
        }
        for (int i = 2; i < corners.Length; i++)
            indices.AddRange([first, first + i - 1, first + i]);
    }

    /// <summary>Square to an edge, into a polygon going round clockwise, seen from above.</summary>
    private static Vector2 Inward(Vector3 from, Vector3 to)
    {
        Vector2 edge = (to - from).XZ;
        return edge.LengthSquared() > 0 ? new Vector2(edge.Y, -edge.X).Normalized : Vector2.Zero;
    }
}
