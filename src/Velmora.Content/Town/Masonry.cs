/*
 * Builds the parts of a town's buildings as models, coloured by one TownStyle and one roof colour.
 * House and Turret both finish with Roof, which picks its shape by style.roof, and both take their
 * windows from Window; the other parts stand alone. Each method starts a new Model and chains
 * calls on it. At, Turn, Scale and the repeats follow the shape they place, so the order within a
 * chain matters.
 */
namespace Vantor.Velmora.Content;

/// <summary>The parts that buildings are put together from, in one land's style and one roof colour.</summary>
internal sealed class Masonry(TownStyle style, Color roof)
{
    private const int RoundSides = 10;
    /// <summary>
    /// House grows by this much for each storey, and Turret spaces its rows of windows by it.
    /// </summary>
    private const float StoreyHeight = 0.95f;

    public TownStyle Style => style;

    public Color RoofColor => roof;

    /// <summary>A square, timbered house with windows on every storey above the door.</summary>
    public Model House(float width, int storeys)
    {
        // Two storeys give 2 * 0.95 + 0.15 = 2.05, which is also where the roof starts.
        float height = storeys * StoreyHeight + 0.15f;
        float half = width / 2;
        var house = new Model()
            .Box(width + 0.12f, 0.2f, width + 0.12f, style.stone)
            .At(0, 0.1f, 0)
            .Box(width, height, width, style.wall)
            .At(0, height / 2, 0)
            .Box(0.14f, height, 0.14f, style.trim)
            .At(half, height / 2, half)
            .Around(4)
            .Add(Roof(half * 1.22f, 4))
            .At(0, height, 0)
            .Add(Scenery.Door())
            .At(0, 0.12f, half + 0.05f)
            .Add(Window())
            .Turn(0, 90, 0)
            .At(half, 0.68f, 0)
            .Mirrored();
        // Starts at 1 because the ground floor has its door and side windows from the chain above;
        // a house of one storey skips the loop.
        for (int storey = 1; storey < storeys; storey++)
        {
            // Storey 1 gets its band of trim at 1.05 and the middle of its windows at 1.47.
            float floor = storey * StoreyHeight + 0.1f;
            house
                .Box(width + 0.1f, 0.12f, width + 0.1f, style.trim)
                .At(0, floor, 0)
                .Add(Window())
                .At(width * 0.22f, floor + 0.42f, half)
                .Mirrored()
                .Around(4);
        }
        return house;
    }

    /// <summary>A round tower under a roof.</summary>
    public Model Turret(float radius, float height, Color wall)
    {
        var turret = new Model()
            .Cylinder(radius * 1.14f, 0.25f, style.stone.Darker(0.1f), sides: RoundSides)
            .Cylinder(radius * 1.05f, height, wall, topRadius: radius * 0.92f, sides: RoundSides)
            .Add(Roof(radius * 1.28f, RoundSides))
            .At(0, height, 0);
        // Rows of windows are set from the top down and end before they come to 1.05 or lower. A
        // height of 3 gives rows at 2.55 and 1.6, and a height below 1.5 gives none.
        for (float y = height - 0.45f; y > 1.05f; y -= StoreyHeight)
            turret.Add(Window()).Scale(0.7f, 0.9f, 2).At(0, y, radius * 0.93f).Around(4);
        return turret;
    }

    /// <summary>A square block of stone with battlements.</summary>
    public Model Rampart(float width, float height) =>
        new Model()
            .Box(width, height, width, style.stone)
            .At(0, height / 2, 0)
            .Box(width + 0.16f, 0.18f, width + 0.16f, style.stone.Lighter(0.25f))
            .At(0, height, 0)
            .Box(width / 6, 0.26f, width / 6, style.stone.Lighter(0.25f))
            .At(-width * 0.46f, height + 0.2f, width * 0.46f)
            .Row(3, new(width * 0.307f, 0, 0))
            .Around(4);

    /// <summary>
    /// The pennant is 0.4 high and is raised by 0.4, so its upper corner meets the top of the 0.8
    /// pole.
    /// </summary>
    public Model Flag() =>
        new Model()
            .Cylinder(0.035f, 0.8f, Palette.Ivory, sides: 5)
            .Plate([new(0, 0), new(-0.6f, 0.2f), new(0, 0.4f)], 0.05f, roof.Lighter(0.15f))
            .At(0, 0.4f, 0);

    /// <summary>
    /// The profile begins and ends at radius 0, which closes the barrel at the bottom and the lid.
    /// </summary>
    public Model Barrel() =>
        new Model()
            .Lathe(Palette.Wood, 8, new(0, 0), new(0.2f, 0), new(0.26f, 0.25f), new(0.2f, 0.5f), new(0, 0.5f))
            .Ring(0.25f, 0.03f, Palette.Iron, sides: 8)
            .At(0, 0.25f, 0);

    /// <summary>
    /// The pane is 0.1 deep and its frame 0.07, so the pane stands out by 0.015 on either face
    /// instead of vanishing inside the frame.
    /// </summary>
    private Model Window() =>
        new Model().Box(0.42f, 0.46f, 0.07f, style.trim).Box(0.3f, 0.34f, 0.1f, Palette.Lamp).Glowing();

    /// <param name="reach">From the middle to the eaves.</param>
    /// <param name="sides">Four for a square house.</param>
    private Model Roof(float reach, int sides)
    {
        // A four-sided cylinder is measured to its corners, but reach runs to the middle of a
        // side, hence the root of two. A reach of 1.22 gives a radius of about 1.73.
        float radius = sides == 4 ? reach * MathF.Sqrt(2) : reach;
        float rise = reach * (sides == 4 ? 1.15f : 1.5f);
        var model = new Model().Cylinder(radius, 0.1f, roof.Darker(0.18f), sides: sides);
        // Every shape is added to the slab of the eaves, which is 0.1 thick, so the main body
        // starts at 0.1. Domed and Iced size their domes by reach and stay round on a square house
        // too. In Snowy the white cap is a wider cone set higher: with a rise of 1 it ends at
        // 1.19, over the roof's 1.1. Peaked takes the last case.
        return style.roof switch
        {
            RoofShape.Domed => model
                .Dome(reach * 0.86f, roof, 14)
                .Scale(1, 1.1f, 1)
                .At(0, 0.1f, 0)
                .Cone(0.12f, 0.45f, Palette.Gilt, 6)
                .At(0, reach * 0.98f, 0),
            RoofShape.Snowy => model
                .Cone(radius, rise, roof, sides)
                .At(0, 0.1f, 0)
                .Cone(radius * 0.72f, rise * 0.7f, Palette.Ivory, sides)
                .At(0, 0.13f + rise * 0.36f, 0),
            RoofShape.Crooked => model
                .Cylinder(radius, rise * 0.45f, roof, radius * 0.42f, sides)
                .At(0, 0.1f, 0)
                .Cone(radius * 0.46f, rise * 0.95f, roof.Lighter(0.08f), sides)
                .Turn(0, 0, 17)
                .At(0, rise * 0.42f, 0),
            RoofShape.Horned => model
                .Cone(radius, rise, roof, sides)
                .At(0, 0.1f, 0)
                .Cone(reach * 0.17f, reach * 0.75f, Palette.Plaster, 5)
                .Turn(0, 0, -24)
                .At(reach * 0.8f, 0.1f, 0)
                .Around(4),
            RoofShape.Iced => model
                .Dome(reach * 0.95f, roof, 14)
                .Scale(1, 0.6f, 1)
                .At(0, 0.1f, 0)
                .Dome(reach * 0.66f, Palette.Ivory, 14)
                .Scale(1, 0.75f, 1)
                .At(0, reach * 0.48f, 0)
                .Ball(reach * 0.2f, Palette.Red)
                .At(0, reach * 1.12f, 0),
            _ => model.Cone(radius, rise, roof, sides).At(0, 0.1f, 0),
        };
    }
}
