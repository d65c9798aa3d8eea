namespace Vantor.Engine;

/// <summary>Draws every navigation mesh in the world just over its floor, a colour to each region, with dark edges.</summary>
public sealed class NavMeshDebugView : Component
{
    private const float Lift = 0.04f;
    private const float Edge = 0.05f;

    private static readonly Color32 Ink = Color.Hex(0x2B1B3D);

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
                var (a, b, c, d, _, region) = data.PolygonAt(i);
                AddQuad(positions, colors, indices, a, b, c, d, 0, Ink with { A = (byte)(255 * Alpha) }, Lift);
                Color tint = Palette.Length == 0 ? Color.White : Palette[region % Palette.Length];
                AddQuad(positions, colors, indices, a, b, c, d, Edge, (Color32)tint.WithAlpha(Alpha), Lift + 0.005f);
            }
        }
        (_mesh.Positions, _mesh.Colors, _mesh.Indices) = ([.. positions], [.. colors], [.. indices]);
        _mesh.Normals = [.. positions.Select(_ => Vector3.UnitY)];
        _mesh.Apply();
    }

    /// <summary>A quad over a polygon, drawn in from its sides by <paramref name="inset"/>, so that the one below shows as its edge.</summary>
    private static void AddQuad(
        List<Vector3> positions,
        List<Color32> colors,
        List<int> indices,
        Vector3 a,
        Vector3 b,
        Vector3 c,
        Vector3 d,
        float inset,
        Color32 color,
        float lift
    )
    {
        Vector3 center = (a + b + c + d) / 4;
        int first = positions.Count;
        foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[a, b, c, d])
        {
            Vector3 toCenter = center - corner;
            var shrink = new Vector3(
                Math.Sign(toCenter.X) * Math.Min(inset, Math.Abs(toCenter.X)),
                0,
                Math.Sign(toCenter.Z) * Math.Min(inset, Math.Abs(toCenter.Z))
            );
            positions.Add(corner + shrink + Vector3.UnitY * lift);
            colors.Add(color);
        }
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }
}
