namespace Vantor.Velmora.Harness;

/// <summary>A fixed load for measuring the renderer with <c>frames</c>, whatever the game comes to show.</summary>
internal static class RenderingStops
{
    private const string Star = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <path d="M32 7l8 16 17 3-12 12 3 18-16-9-16 9 3-18L7 26l17-3z"
                fill="#FFB92E" stroke="#2B1B3D" stroke-width="3" stroke-linejoin="round"/>
        </svg>
        """;

    /// <summary>The load that the renderer is built to carry: 450 meshes under a full HUD.</summary>
    [TourStop("rendering-crowd")]
    private static void Crowd(GameDriver game)
    {
        game.Look(from: new Vector3(0, 30, -26), at: new Vector3(0, 0, -3));
        var ball = Ball(new Material { Tint = Color.Hex(0x6BD44A) }, steps: 8);
        for (var i = 0; i < 450; i++)
            ball.Instantiate().Transform.Position = new Vector3(i % 15 - 7, 0, i / 15 - 15) * 0.85f;

        var hud = RectNode.Create("HUD").SceneObject.Add<Canvas>().Transform;
        var star = Sprite.FromSvg("Star", Star);
        for (var i = 0; i < 20; i++)
        {
            var (edge, offset) = i < 5 ? (Alignment.Top, -5) : (Alignment.Bottom, i / 5 * 65 - 60);
            var panel = RectNode
                .Create("Panel", hud)
                .Pin(edge, new Vector2(85, 60), new Vector2(i % 5 * 90 - 180, offset));
            panel.SceneObject.Add(new Image { Color = Color.Hex(0x3D2C66).WithAlpha(0.9f) });
            RectNode
                .Create("Icon", panel)
                .Pin(Alignment.Left, new Vector2(44))
                .SceneObject.Add(new Image { Sprite = star });
            RectNode
                .Create("Count", panel)
                .Pin(Alignment.Right, new Vector2(44))
                .SceneObject.Add(new Label { Text = $"{i * 7}" });
        }
        game.Show(hud.SceneObject);
    }

    private static SceneObject Ball(Material material, int steps)
    {
        var row = steps + 1;
        var uvs = Enumerable.Range(0, row * row).Select(i => new Vector2(i % row, i / row) / steps).ToArray();
        var normals = Array.ConvertAll(uvs, uv => Quaternion.Euler(90 - uv.Y * 180, uv.X * -360, 0) * Vector3.Forward);
        var cells = Enumerable.Range(0, steps * row).Where(i => i % row < steps);
        var mesh = new Mesh
        {
            Positions = Array.ConvertAll(normals, normal => normal * 0.65f),
            Normals = normals,
            Uvs = uvs,
            Indices = [.. cells.SelectMany(i => new[] { i, i + row, i + row + 1, i, i + row + 1, i + 1 })],
        };
        return new SceneObject("Ball").Add(new MeshRenderer { Mesh = mesh, Material = material }).SceneObject;
    }
}
