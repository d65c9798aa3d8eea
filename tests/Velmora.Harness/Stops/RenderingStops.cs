namespace Vantor.Velmora.Harness;

/// <summary>A test card for the renderer: every kind of material, sprite and line in one picture.</summary>
internal static class RenderingStops
{
    private const string Star = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <path d="M32 7l8 16 17 3-12 12 3 18-16-9-16 9 3-18L7 26l17-3z"
                fill="#FFB92E" stroke="#2B1B3D" stroke-width="3" stroke-linejoin="round"/>
        </svg>
        """;

    [TourStop("rendering")]
    private static void TestCard(GameDriver game)
    {
        game.Look(from: new Vector3(0, 0, -15), at: Vector3.Zero);
        var red = Color.Hex(0xF2485B);
        var stripes = Texture.Generate(64, 64, uv => (int)(uv.X * 8) % 2 == 0 ? Color.White : red);
        Material[] materials =
        [
            new() { Tint = red },
            new()
            {
                Tint = red,
                Gloss = 1,
                OutlineWidth = 2,
            },
            new() { Texture = stripes },
            new() { Tint = red, Grey = true },
            new() { Hologram = true, Tint = Color.Grey },
            new() { Tint = red, Emission = Color.Grey },
            new() { Tint = red.WithAlpha(0.5f), Transparent = true },
            new() { Tint = red, Additive = true },
            new() { Tint = red, Lit = false },
        ];
        for (var i = 0; i < materials.Length; i++)
            Place(Ball(materials[i]), i);

        var star = Sprite.FromSvg("Star", Star);
        Place(Card(star), 9);
        Place(
            Card(
                star,
                new Material
                {
                    OutlineWidth = 3,
                    OutlineColor = Color.White,
                    Grey = true,
                }
            ),
            10
        );
        Place(Card(Sprite.FromModel("Ball", () => Ball(materials[1]))), 11);

        var line = Place(new SceneObject("Line"), 12).Add(new LineRenderer { InWorldSpace = false, EndColor = red });
        line.Points.AddRange(new(-0.6f, -0.5f, 0), new(0, 0.5f, 0), new(0.6f, -0.5f, 0));
        Place(Card(new Sprite(Film(Place(Ball(materials[2]), 30)))), 13);
        Place(Ball(materials[1]), 14).Transform.LocalScale = new Vector3(-1, 0.5f, 1);
        game.Step();
    }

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

    /// <summary>A model in a menu covers the panel before it and is covered by the one after, whatever its depth.</summary>
    [TourStop("rendering-menu")]
    private static void ModelInMenu(GameDriver game)
    {
        var menu = RectNode.Create("Menu").SceneObject.Add<Canvas>().Transform;
        RectNode.Create("Under", menu).Pin(Alignment.Center, new Vector2(360)).SceneObject.Add<Image>();
        var ball = Ball(new Material { Tint = Color.Hex(0x7B5BE0), OutlineWidth = 3 }).Transform;
        ball.SetParent(menu, false);
        ball.LocalScale = new Vector3(200);
        RectNode
            .Create("Over", menu)
            .Pin(Alignment.Center, new Vector2(400, 40))
            .SceneObject.Add(new Image { Color = Color.Hex(0xFFB92E) });
        game.Show(menu.SceneObject);
    }

    private static SceneObject Place(SceneObject item, int cell)
    {
        item.Transform.LocalPosition = new Vector3(cell % 3 - 1, 2 - cell / 3, 0) * 1.7f;
        return Scene.Add(item);
    }

    private static RenderTexture Film(SceneObject subject)
    {
        var camera = Scene.Spawn("Film camera").Add(new Camera { Target = new RenderTexture(128, 128) });
        camera.Transform.Position = subject.Transform.Position + Vector3.Back * 2;
        return camera.Target!;
    }

    private static SceneObject Card(Sprite sprite, Material? material = null) =>
        new SceneObject("Card")
            .Add(
                new SpriteRenderer
                {
                    Sprite = sprite,
                    Material = material,
                    Size = new Vector2(1.4f),
                }
            )
            .SceneObject;

    private static SceneObject Ball(Material material, int steps = 24)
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
