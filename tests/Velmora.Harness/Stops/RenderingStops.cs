namespace Vantor.Velmora.Harness;

/// <summary>A fixed load for measuring the renderer with <c>frames</c>, whatever the game comes to show.</summary>
internal static class RenderingStops
{
    /// <summary>
    /// The load that the renderer is built to carry: 450 meshes under a full HUD, drawn as a farm game would show
    /// them, a cabbage field of fifteen heads a row in furrowed soil, under the purse's counters and a seed bar.
    /// </summary>
    [TourStop("rendering-crowd")]
    private static void Crowd(GameDriver game)
    {
        var camera = game.Look(from: new Vector3(0, 8.5f, -22), at: new Vector3(0, 0, 0), fieldOfView: 45);
        (camera.Background, camera.BackgroundBottom) = (Palette.Info.Lighter(0.45f), Palette.Parchment);
        Scene.Add(Field().ToObject("Field"));
        // Three greens strewn over the heads, the same every run.
        var greens = new[] { Palette.Leaf, Palette.Leaf.Lighter(0.2f), Palette.Leaf.Darker(0.1f) }
            .Select(tint => Ball(new Material { Tint = tint }, steps: 8))
            .ToArray();
        var random = new RandomGenerator(3);
        for (var i = 0; i < 450; i++)
        {
            var (column, row) = (i % 15, i / 15);
            var head = greens[random.Range(0, greens.Length)].Instantiate().Transform;
            head.Position = new Vector3((column - 7) * Spacing, 0.2f, (row - 15) * Spacing);
            head.LocalScale = new Vector3(0.55f, 0.45f, 0.55f);
        }

        var hud = RectNode.Create("HUD").SceneObject.Add<Canvas>().Transform;
        for (var i = 0; i < 20; i++)
        {
            var top = i < 5;
            // The seed bar's packets a little smaller than the purse's counters and close set, so that its three rows
            // stand along the bottom edge rather than over the field.
            var (edge, size, step, offset) = top
                ? (Alignment.Top, new Vector2(80, 56), 86, -12)
                : (Alignment.Bottom, new Vector2(72, 48), 78, (i / 5 * 52) - 40);
            var panel = RectNode.Create("Panel", hud).Pin(edge, size, new Vector2((i % 5 * step) - (2 * step), offset));
            panel.SceneObject.Add(
                top
                    ? new Image { Sprite = Chrome.Pill, Color = Palette.Night.WithAlpha(0.85f) }
                    : new Image { Sprite = Chrome.CardFace(Palette.Violet) }
            );
            RectNode
                .Create("Icon", panel)
                .Pin(Alignment.Left, new Vector2(top ? 38 : 32), new Vector2(5, 0))
                .SceneObject.Add(new Image { Sprite = HudIcons[i] });
            RectNode
                .Create("Count", panel)
                .Pin(Alignment.Right, new Vector2(36, 40), new Vector2(-5, 0))
                .SceneObject.Add(new Label { Text = $"{(i * 7) + 3}" });
        }
        game.Show(hud.SceneObject);
    }

    /// <summary>How far apart the heads stand, across a row and from furrow to furrow.</summary>
    private const float Spacing = 0.85f;

    /// <summary>The purse's five counters, then the seed bar's fifteen slots.</summary>
    private static readonly Sprite[] HudIcons =
    [
        Icons.Gold,
        Icons.Gem,
        Icons.Heart,
        Icons.Star,
        Icons.Crystal,
        Icons.Potion,
        Icons.Scroll,
        Icons.Dice,
        Icons.Key,
        Icons.Gift,
        Icons.Clock,
        Icons.Crown,
        Icons.Trophy,
        Icons.Ring,
        Icons.Amulet,
        Icons.Boots,
        Icons.Helmet,
        Icons.Weapon,
        Icons.Armour,
        Icons.Map,
    ];

    /// <summary>
    /// Grass to the horizon, under the heads a bed of soil ridged along each row, and beyond its far end a farmhouse,
    /// a fence and a line of trees, all one mesh.
    /// </summary>
    private static Model Field()
    {
        var soil = Palette.Wood.Darker(0.12f);
        var field = new Model()
            .Box(160, 0.2f, 160, Palette.Leaf.Darker(0.1f))
            .At(0, -0.2f, 0)
            .Box(15 * Spacing + 0.8f, 0.2f, 30 * Spacing + 0.8f, soil, round: 0.06f)
            .At(0, -0.08f, (14.5f - 15) * Spacing);
        for (var row = 0; row < 30; row++)
            field.Box(15 * Spacing, 0.16f, 0.5f, soil.Lighter(0.12f), round: 0.06f).At(0, 0, (row - 15) * Spacing);
        var far = (15 * Spacing) + 1.2f;
        for (var x = -6.75f; x <= 6.75f; x += 1.5f)
            field.Add(Scenery.Fence(Palette.Wood)).At(x, 0, far);
        field.Add(Scenery.House(Palette.Danger)).Scale(1.6f).Turn(0, 180, 0).At(-3.5f, 0, far + 4);
        field.Add(Props.Well(Palette.Cobalt)).At(2.8f, 0, far + 2.5f);
        for (var i = 0; i < 11; i++)
        {
            var x = -15 + (i * 3);
            var tree = i % 3 == 1 ? Scenery.Oak(Palette.Leaf) : Scenery.Pine(Palette.Pine);
            field.Add(tree).Scale(1.4f + (i % 2 * 0.3f)).At(x, 0, far + 8 + (i % 2 * 1.5f));
        }
        return field;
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
