/*
 * Builds a chest model from simple shapes, in the colours of one look and with ornaments chosen by
 * rank. Box and Lid each make one half. Shut merges them into a single model, while Hinged makes
 * the lid a child object that can turn on its own. Both put the lid at Hinge, which works because
 * Lid shifts its shapes until its origin lies on the back edge.
 */
namespace Vantor.Velmora.Content;

/// <summary>A chest of one rank as a model, about 1.3 wide. Each rank adds an ornament to those of the ranks below.</summary>
/// <param name="Rank">From 0.</param>
/// <param name="Planks">The colour of the box and the lid.</param>
/// <param name="Trim">The colour of the bands.</param>
/// <param name="Jewel">The colour of what is set in the lock and the lid.</param>
/// <param name="Aura">The light behind it.</param>
public sealed record ChestLook(int Rank, Color Planks, Color Trim, Color Jewel, Color Aura)
{
    /// <summary>
    /// The clips in ChestScreen find the lid by this name, so the object and the clips must share
    /// the constant.
    /// </summary>
    public const string LidName = "Lid";

    private const float Width = 1.2f;
    private const float Depth = 0.84f;
    private const float BoxHeight = 0.55f;

    /// <summary>
    /// Ordered so that the index equals Rank. ChestScreen makes one controller per entry in this
    /// order and draws as many stars as there are entries.
    /// </summary>
    public static readonly IReadOnlyList<ChestLook> All =
    [
        new(0, Palette.Wood, Palette.Bark, Palette.Ink, Palette.Inset),
        new(1, Palette.Leaf, Palette.Steel, Palette.Ink, Palette.Green),
        new(2, Palette.Cobalt, Palette.Steel, Palette.Teal, Palette.Blue),
        new(3, Palette.Amethyst, Palette.Gilt, Palette.Pink, Palette.Gem),
        new(4, Palette.Red, Palette.Gilt, Palette.Teal, Palette.Sun),
    ];

    /// <summary>
    /// The top back edge of the box, at y 0.55 and z -0.42.
    /// </summary>
    private static Vector3 Hinge => new(0, BoxHeight, -Depth / 2);

    public Model Shut() => new Model().Add(Box()).Add(Lid()).At(Hinge);

    /// <summary>The chest with a lid that turns about x.</summary>
    public SceneObject Hinged()
    {
        // The lid is a child of the box, so it follows when the chest is squashed or shaken, and
        // its own turn is added to that.
        var chest = Box().ToObject("Chest");
        Lid().ToObject(LidName, chest).Transform.LocalPosition = Hinge;
        return chest;
    }

    private Model Box()
    {
        const float front = Depth / 2;
        // Each At, Row or Mirrored acts on the shape before it, so the order of the chain matters.
        // The three planks are 0.19 high but only 0.17 apart, at 0.11, 0.28 and 0.45: they overlap
        // by 0.02 and end at 0.545, just under BoxHeight.
        var box = new Model()
            .Box(Width, 0.19f, Depth, Planks, round: 0.03f)
            .At(0, 0.11f, 0)
            .Row(3, new(0, 0.17f, 0))
            .Box(Width + 0.1f, 0.09f, Depth + 0.1f, Trim, round: 0.03f)
            .At(0, 0.045f, 0)
            .Row(2, new(0, BoxHeight - 0.09f, 0))
            .Box(0.16f, BoxHeight - 0.02f, Depth + 0.07f, Trim, round: 0.02f)
            .At(0.42f, BoxHeight / 2, 0)
            .Mirrored()
            .Ball(0.035f, Palette.Gilt)
            .Glossy()
            .At(0.42f, 0.19f, front + 0.04f)
            .Row(2, new(0, 0.17f, 0))
            .Mirrored()
            .Dome(0.36f, Palette.Lamp)
            .Glowing()
            .Scale(1.45f, 0.55f, 1)
            .At(0, BoxHeight, 0)
            .Box(0.3f, 0.34f, 0.08f, Palette.Gilt, round: 0.04f)
            .Glossy()
            .At(0, 0.45f, front + 0.07f)
            .Add(Rank >= 2 ? Gem(0.1f) : Keyhole())
            .At(0, 0.45f, front + 0.11f);
        if (Rank >= 1)
            box.Ring(0.12f, 0.03f, Trim).Turn(0, 0, 90).At(Width / 2 + 0.04f, 0.28f, 0).Mirrored();
        // The outline starts and ends at x 0, which lies on the side of the box. Its tip is at 0.2
        // + 0.66 = 0.86, well above the rim at 0.55.
        if (Rank >= 4)
            box.Plate(
                    [
                        new(0, 0),
                        new(0.24f, 0.08f),
                        new(0.2f, 0.17f),
                        new(0.36f, 0.3f),
                        new(0.3f, 0.38f),
                        new(0.42f, 0.66f),
                        new(0, 0.42f),
                    ],
                    0.07f,
                    Palette.Ivory
                )
                .At(Width / 2, 0.2f, 0.1f)
                .Mirrored();
        return box;
    }

    private Model Lid()
    {
        // Half the depth, so the arch spans the box exactly from front to back.
        const float radius = Depth / 2;
        var lid = new Model()
            .Add(Arch(radius, Width, Planks))
            .Add(Arch(radius + 0.04f, 0.16f, Trim))
            .At(0.42f, 0.002f, 0)
            .Mirrored()
            .Box(Width + 0.1f, 0.08f, Depth + 0.1f, Trim, round: 0.03f)
            .At(0, 0.05f, 0)
            .Box(Width - 0.1f, 0.02f, Depth - 0.1f, Planks.Darker(0.35f));
        if (Rank >= 2)
            lid.Add(Gem(0.06f)).At(0.42f, 0.27f, 0.38f).Mirrored();
        if (Rank >= 3)
            lid.Add(Crown()).Scale(Rank >= 4 ? 1.25f : 1).At(0, radius - 0.03f, 0);
        // Wrapped in a new model so that the shift moves the whole lid and not just its last
        // shape. The shift of 0.42 cancels the -0.42 of Hinge, which centres the shut lid over the
        // box.
        return new Model().Add(lid).At(0, 0, radius);
    }

    private Model Keyhole() =>
        new Model()
            .Ball(0.05f, Jewel)
            .Scale(1, 1, 0.4f)
            .At(0, 0.03f, 0)
            .Box(0.045f, 0.12f, 0.03f, Jewel)
            .At(0, -0.04f, 0);

    /// <summary>
    /// The profile has a half width of 1 and a half height of 1.3 before scaling, so size 0.1 gives
    /// a gem 0.26 tall.
    /// </summary>
    private Model Gem(float size) =>
        new Model().Lathe(Jewel, 4, new(0, -1.3f), new(1, 0), new(0, 1.3f)).Glossy().Scale(size).Turn(0, 45, 0);

    /// <summary>
    /// The balls repeat the distance 0.12 and the count 5 of the spikes, which keeps one ball on
    /// each tip; change them together.
    /// </summary>
    private Model Crown() =>
        new Model()
            .Cylinder(0.17f, 0.12f, Palette.Gilt)
            .Glossy()
            .Cone(0.07f, 0.16f, Palette.Gilt, sides: 4)
            .At(0, 0.11f, 0.12f)
            .Around(5)
            .Ball(0.03f, Jewel)
            .At(0, 0.27f, 0.12f)
            .Around(5);

    private static Model Arch(float radius, float width, Color color)
    {
        // Seven facets need eight points, from angle 0 to pi, hence the + 1 in the range. The
        // closing edge is the flat underside.
        const int facets = 7;
        Vector2[] outline =
        [
            .. Enumerable
                .Range(0, facets + 1)
                .Select(i => MathF.PI * i / facets)
                .Select(angle => radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle))),
        ];
        // The plate is drawn facing z; the quarter turn about y makes its thickness run along the
        // width of the chest.
        return new Model().Plate(outline, width, color).Turn(0, 90, 0);
    }
}
