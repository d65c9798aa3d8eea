/*
 * Builds a canvas by hand, without booting the game, to exercise the interface toolkit. TestCard
 * stacks labels, a paragraph panel, filled images and a clipped grid in one column, then adds text
 * in the world and floating numbers. The "plain" picture is taken before the dark overlay goes on,
 * and "cutout" after it. The helpers share Add, which wraps a component in a node of its own, and
 * the one plate sprite.
 */
namespace Vantor.Velmora.Harness;

/// <summary>A test card for the interface toolkit: text at every size, fills, clipping and a cut-out.</summary>
internal static class InterfaceStops
{
    private const string Plate = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">
          <rect x="1.5" y="1.5" width="37" height="37" rx="12" fill="#FFF" stroke="#2B1B3D" stroke-width="3"/>
        </svg>
        """;

    private static readonly Color Ink = Color.Hex(0x2B1B3D);

    [TourStop("interface")]
    private static void TestCard(GameDriver game)
    {
        var root = RectNode.Create("Canvas");
        root.SceneObject.Add<Canvas>();
        // The borders of 14 just cover the plate's rounded corners, which end at 1.5 + 12 = 13.5,
        // so stretching leaves them in shape.
        var plate = Sprite.FromSvg("Plate", Plate, new Borders(14));
        var column = Add(root, new ColumnLayout { Spacing = 8, Padding = new Padding(16) }).Stretch();

        foreach (var size in new[] { 56, 27, 20, 14, 11 })
            Add(
                column,
                new Label
                {
                    Text = "World 184/240!",
                    FontSize = size,
                    Outline = new TextOutline(Ink),
                }
            );
        AddParagraph(column, plate);
        var fills = Add(column, new RowLayout { Spacing = 6 });
        // Goes through the enum, so a new fill mode joins the row by itself. An amount of 0.65
        // leaves a visible part unfilled in a mode that cuts the image.
        foreach (var mode in Enum.GetValues<FillMode>())
            Add(
                fills,
                new Image
                {
                    Sprite = plate,
                    Color = Color.Hex(0xFFB92E),
                    Fill = mode,
                    FillAmount = 0.65f,
                },
                new Vector2(52)
            );
        AddClippedGrid(column, plate);
        game.Show(root.SceneObject);
        AddLooseText(game, root);
        game.Picture("plain");

        var overlay = Add(root, new HoleOverlay { Color = Ink.WithAlpha(0.7f) }).Stretch();
        var hole = Add(overlay, new Image { Sprite = plate });
        // The hole follows the row of fills with a margin of 6, so it moves with the layout
        // instead of needing coordinates.
        overlay.Require<HoleOverlay>().Hole = hole.SceneObject.Add(new Cutout { FitTarget = fills, Margin = 6 });
        game.Step(2);
        game.Picture("cutout");
    }

    private static void AddLooseText(GameDriver game, RectNode root)
    {
        var sign = Scene
            .Spawn("Sign")
            .Add(
                new WorldText
                {
                    Text = "In the world",
                    FontSize = 0.2f,
                    Outline = new TextOutline(Ink),
                    FaceCamera = true,
                }
            );
        sign.Transform.Position = new Vector3(0, -2.95f, 0);

        var damage = RectNode.Create("Damage").SceneObject;
        damage.Add(new Label { Color = Color.Hex(0xF2485B), Outline = new TextOutline(Ink) });
        var template = damage.Add(new FloatingNumber { Prefix = "-" });
        // The numbers 17, 34 and 51 start at the same point 0.22 seconds apart. By the picture
        // they are about 0.66, 0.44 and 0.22 seconds old, so it shows three moments of one
        // animation.
        for (var hit = 1; hit <= 3; hit++)
        {
            template.Spawn(root, new Vector2(165, 120), hit * 17);
            game.Run(0.22f);
        }
    }

    private static void AddParagraph(RectNode parent, Sprite plate)
    {
        var panel = Add(parent, new ColumnLayout { Padding = new Padding(16) });
        panel.SceneObject.Add(new Image { Sprite = plate, Color = Color.Hex(0xFFF3D9) });
        // The same text in each weight mixes bold, colour, size, kerning pairs and symbols, so
        // that the weights can be compared line by line.
        foreach (var weight in Enum.GetValues<TextWeight>())
        {
            const string Text =
                "The Meadow King is <b>beaten</b>. Take <color=#F2485B><size=130%>25%</size></color> of "
                + "AVATAR's Treasure, To You: quickly, jumpy fox × 3 (@ $4.99)";
            Add(
                panel,
                new Label
                {
                    Text = Text,
                    FontSize = 16,
                    Weight = weight,
                    Color = Color.Hex(0x6B4A35),
                }
            );
        }
    }

    private static void AddClippedGrid(RectNode parent, Sprite plate)
    {
        var grid = Add(
            Add(parent, new Clip(), new Vector2(400, 150)),
            new GridLayout { CellSize = new Vector2(70), Spacing = new Vector2(8) }
        );
        // Five cells fit across, as 5 × 70 + 4 × 8 = 382 is within 400, so 15 cells make three
        // rows. These need 3 × 70 + 2 × 8 = 226 in height, more than the clip's 150, so part of
        // the grid must be cut off.
        grid.DockTop(-30, 226);
        for (var i = 0; i < 15; i++)
        {
            var cell = Add(grid, new Image { Sprite = plate, Color = Color.Hex(0x5FCB42) });
            // Opacity falls along a row from 1 to 0.2 and starts again at the next, so no cell
            // vanishes entirely.
            cell.SceneObject.Add(new UIGroup { Alpha = 1 - (i % 5 * 0.2f) });
            // Powers of three lengthen the text from x1 to x4782969, which tests labels in a space
            // of 70 - 2 × 8 = 54.
            Add(cell, new Label { Text = $"x{Math.Pow(3, i)}", Outline = new TextOutline(Ink) })
                .Stretch(new Padding(8));
        }
    }

    /// <summary>
    /// Names the node after the component's type and returns the node, not the component, so that
    /// calls can nest or go on to Stretch. Without a size the node starts at zero and relies on its
    /// parent's layout or on Stretch.
    /// </summary>
    private static RectNode Add<T>(RectNode parent, T component, Vector2 size = default)
        where T : Component
    {
        var node = RectNode.Create(typeof(T).Name, parent);
        node.SizeDelta = size;
        node.SceneObject.Add(component);
        return node;
    }
}
