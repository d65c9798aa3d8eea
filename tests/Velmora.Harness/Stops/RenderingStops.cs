namespace Vantor.Velmora.Harness;

/// <summary>A fixed load for measuring the renderer with <c>frames</c>, whatever the game comes to show.</summary>
internal static class RenderingStops
{
    /// <summary>
    /// The load that the renderer is built to carry: 450 meshes under a full HUD, drawn as a farm game would show
    /// them, a cabbage field of fifteen heads a row in furrowed soil, under the purse's counters, a seed bar and the
    /// tools down either edge.
    /// </summary>
    [TourStop("rendering-crowd")]
    private static void Crowd(GameDriver game)
    {
        var camera = game.Look(from: new Vector3(0, 8.5f, -22), at: new Vector3(0, 0, 0), fieldOfView: 45);
        (camera.Background, camera.BackgroundBottom) = (Palette.Info.Lighter(0.45f), Palette.Parchment);
        Scene.Add(Field().ToObject("Field"));
        // Three greens strewn over the heads, each turned and grown a little its own way, the same every run.
        var greens = new[] { Palette.Leaf, Palette.Leaf.Lighter(0.2f), Palette.Leaf.Darker(0.1f) }
            .Select(Cabbage)
            .ToArray();
        var random = new RandomGenerator(3);
        for (var i = 0; i < 450; i++)
        {
            var (column, row) = (i % 15, i / 15);
            var head = greens[random.Range(0, greens.Length)].Instantiate().Transform;
            head.Position = new Vector3((column - 7) * Spacing, 0.02f, (row - 15) * Spacing);
            head.Rotation = Quaternion.Euler(0, random.Range(0f, 360f), 0);
            head.LocalScale = new Vector3(random.Range(0.5f, 0.62f));
        }

        var hud = RectNode.Create("HUD").SceneObject.Add<Canvas>().Transform;
        for (var i = 0; i < 20; i++)
        {
            var top = i < 5;
            // The purse's counters along the top; the seed bar's packets, smaller, in one row along the bottom, and the
            // rest of them in a column down either edge, as a farm game lays its tools round the field.
            var (edge, size, at) = (i / 5) switch
            {
                0 => (Alignment.Top, new Vector2(80, 56), new Vector2((i - 2) * 86, -12)),
                1 => (Alignment.Bottom, new Vector2(72, 48), new Vector2((i - 7) * 78, 14)),
                2 => (Alignment.Left, new Vector2(72, 48), new Vector2(8, ((12 - i) * 56) + 40)),
                _ => (Alignment.Right, new Vector2(72, 48), new Vector2(-8, ((17 - i) * 56) + 40)),
            };
            var panel = RectNode.Create("Panel", hud).Pin(edge, size, at);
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
                .SceneObject.Add(new Label { Text = HudCounts[i] });
        }
        game.Show(hud.SceneObject);
    }

    /// <summary>How far apart the heads stand, across a row and from furrow to furrow.</summary>
    private const float Spacing = 0.85f;

    /// <summary>
    /// What each panel counts, as a farm game a while into play shows them: the purse's gold, gems, lives, stars and
    /// crystals; a few of each thing in the bar and down the edges, the minutes on the clock.
    /// </summary>
    private static readonly string[] HudCounts =
    [
        "96",
        "36",
        "5",
        "12",
        "8",
        "3",
        "2",
        "6",
        "1",
        "4",
        "25",
        "3",
        "7",
        "2",
        "1",
        "2",
        "1",
        "4",
        "3",
        "2",
    ];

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

    /// <summary>A head of cabbage, one mesh: a pale heart in five outer leaves that curl open round it.</summary>
    private static SceneObject Cabbage(Color leaf) =>
        new Model()
            .Egg(leaf.Lighter(0.18f), 0.42f, 0.36f, 0.42f)
            .At(0, 0.36f, 0)
            .Egg(leaf, 0.36f, 0.32f, 0.12f)
            .Turn(-38, 0, 0)
            .At(0, 0.3f, 0.3f)
            .Around(5)
            .ToObject("Cabbage");
}
