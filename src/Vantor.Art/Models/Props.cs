namespace Vantor.Art;

/// <summary>The small things that make a yard or a square look lived in: crates, barrels, a well, stalls, flags.</summary>
public static class Props
{
    /// <summary>A wooden crate, 0.6 across, with darker rims and a cross brace; one in a stack has no shadow.</summary>
    public static Model Crate(Color wood, float size = 0.6f, bool shadow = true) =>
        (shadow ? new Model().Shadow(size * 0.85f) : new Model())
            .Box(size, size, size, wood, round: 0.03f)
            .At(0, size / 2, 0)
            .Box(size + 0.04f, 0.07f, size + 0.04f, wood.Darker(0.25f), round: 0.02f)
            .At(0, size - 0.035f, 0)
            .Box(size + 0.04f, 0.07f, size + 0.04f, wood.Darker(0.25f), round: 0.02f)
            .At(0, 0.035f, 0)
            .Box(0.07f, size * 0.8f, size + 0.03f, wood.Darker(0.2f))
            .At(0, size / 2, 0)
            .Box(size + 0.03f, size * 0.8f, 0.07f, wood.Darker(0.2f))
            .At(0, size / 2, 0);

    /// <summary>A bellied barrel, 0.8 tall, with two iron hoops.</summary>
    public static Model Barrel(Color wood) =>
        new Model()
            .Shadow(0.5f)
            .Lathe(
                wood,
                12,
                new(0, 0),
                new(0.3f, 0),
                new(0.36f, 0.2f),
                new(0.38f, 0.4f),
                new(0.36f, 0.6f),
                new(0.3f, 0.8f),
                new(0, 0.8f)
            )
            .Cylinder(0.37f, 0.06f, Palette.Iron, sides: 12)
            .At(0, 0.16f, 0)
            .Cylinder(0.37f, 0.06f, Palette.Iron, sides: 12)
            .At(0, 0.58f, 0)
            .Cylinder(0.26f, 0.02f, wood.Darker(0.2f), sides: 12)
            .At(0, 0.8f, 0);

    /// <summary>A round stone well under a little roof, 1.1 across.</summary>
    public static Model Well(Color roof) =>
        new Model()
            .Shadow(0.85f)
            .Cylinder(0.6f, 0.55f, Palette.Stone, sides: 10)
            .Cylinder(0.66f, 0.1f, Palette.Stone.Lighter(0.2f), sides: 10)
            .At(0, 0.52f, 0)
            .Cylinder(0.47f, 0.02f, Palette.Water, sides: 10)
            .Glossy()
            .At(0, 0.5f, 0)
            .Box(0.1f, 1.2f, 0.1f, Palette.Bark)
            .At(0.55f, 1.05f, 0)
            .Mirrored()
            .Rod(new(-0.55f, 1.3f, 0), new(0.55f, 1.3f, 0), 0.04f, Palette.Wood)
            .Cylinder(0.1f, 0.16f, Palette.Wood, sides: 8)
            .At(0, 0.95f, 0)
            .Cone(0.95f, 0.55f, roof, sides: 4)
            .Turn(0, 45, 0)
            .At(0, 1.62f, 0);

    /// <summary>A market stall 2 wide: a counter with fruit on it under a striped awning.</summary>
    public static Model Stall(Color awning, Color fruit) =>
        new Model()
            .Shadow(1.3f)
            .Box(2, 0.85f, 0.8f, Palette.Wood, round: 0.05f)
            .At(0, 0.43f, 0.1f)
            .Box(2.1f, 0.08f, 0.9f, Palette.Plaster, round: 0.03f)
            .At(0, 0.88f, 0.1f)
            .Box(1.8f, 0.08f, 0.06f, Palette.Bark)
            .At(0, 0.45f, 0.52f)
            .Box(0.09f, 1.9f, 0.09f, Palette.Bark)
            .At(0.95f, 0.95f, -0.3f)
            .Mirrored()
            .Add(Awning(awning, 2.3f, 1.2f))
            .At(0, 1.9f, 0.05f)
            .Ball(0.13f, fruit, sides: 7)
            .At(-0.6f, 1.02f, 0.05f)
            .Row(3, new(0.26f, 0, 0))
            .Ball(0.13f, fruit.Darker(0.1f), sides: 7)
            .At(-0.47f, 1.02f, 0.28f)
            .Row(2, new(0.26f, 0, 0))
            .Add(Crate(Palette.Wood, 0.34f))
            .At(0.6f, 0.92f, 0.15f);

    /// <summary>Stripes of cloth and white sloping towards -z, <paramref name="width"/> by <paramref name="depth"/>.</summary>
    public static Model Awning(Color cloth, float width, float depth)
    {
        var awning = new Model();
        const int Stripes = 6;
        var stripe = width / Stripes;
        for (var i = 0; i < Stripes; i++)
            awning
                .Box(stripe + 0.01f, 0.07f, depth, i % 2 == 0 ? cloth : Palette.Ivory, round: 0.02f)
                .Turn(-14, 0, 0)
                .At((-width / 2) + ((i + 0.5f) * stripe), 0, 0);
        return awning
            .Box(width + 0.04f, 0.14f, 0.06f, cloth.Darker(0.15f), round: 0.02f)
            .At(0, -0.14f, -depth / 2 + 0.02f);
    }

    /// <summary>A round tree hung with fruit, 2.4 tall.</summary>
    public static Model FruitTree(Color leaves, Color fruit)
    {
        var tree = new Model().Add(Scenery.Oak(leaves));
        foreach (
            var (x, y, z) in new[]
            {
                (0.5f, 1.9f, -0.6f),
                (-0.6f, 1.6f, -0.55f),
                (0.1f, 1.35f, -0.8f),
                (0.75f, 1.4f, 0.3f),
                (-0.4f, 2.3f, -0.45f),
                (-0.8f, 1.7f, 0.3f),
            }
        )
            tree.Ball(0.13f, fruit, sides: 7).Glossy().At(x, y, z);
        return tree;
    }

    /// <summary>A pennant on a pole, 1.4 tall, for a spot that someone is making for.</summary>
    public static Model Flag(Color cloth) =>
        new Model()
            .Shadow(0.3f)
            .Cylinder(0.16f, 0.08f, Palette.Stone, sides: 8)
            .Cylinder(0.035f, 1.4f, Palette.Bark, sides: 6)
            .Ball(0.06f, Palette.Gilt, sides: 6)
            .At(0, 1.42f, 0)
            .Plate([new(0, 0), new(0.55f, -0.17f), new(0, -0.36f)], 0.04f, cloth)
            .At(0.03f, 1.36f, 0);

    /// <summary>A lantern on a post, 1.7 tall, lit.</summary>
    public static Model LampPost() =>
        new Model()
            .Shadow(0.3f)
            .Cylinder(0.06f, 1.5f, Palette.Ink.Lighter(0.2f), sides: 6)
            .Box(0.26f, 0.3f, 0.26f, Palette.Lamp, round: 0.04f)
            .Glowing()
            .At(0, 1.58f, 0)
            .Cone(0.22f, 0.16f, Palette.Ink.Lighter(0.2f), sides: 4)
            .Turn(0, 45, 0)
            .At(0, 1.73f, 0);

    /// <summary>A round pond of <paramref name="radius"/>, its stone rim just over the grass.</summary>
    public static Model Pond(float radius) =>
        new Model()
            .Cylinder(radius + 0.25f, 0.12f, Palette.Stone, sides: 16)
            .Cylinder(radius, 0.02f, Palette.Water, sides: 16)
            .Glossy()
            .At(0, 0.12f, 0)
            .Cylinder(radius * 0.6f, 0.025f, Palette.Water.Lighter(0.25f), sides: 16)
            .Glossy()
            .At(-radius * 0.15f, 0.125f, radius * 0.1f)
            .Add(Scenery.Rock(Palette.Stone))
            .Scale(0.5f)
            .At(radius * 0.8f, 0.05f, radius * 0.5f);

    /// <summary>Flat sandy stones in a row along +z, laid just over the grass.</summary>
    public static Model SteppingStones(int count, float spacing, Color stone)
    {
        var pair = new Model()
            .Cylinder(0.28f, 0.03f, stone, sides: 7)
            .Scale(1.2f, 1, 0.9f)
            .Turn(0, 17, 0)
            .At(0.08f, 0, 0)
            .Cylinder(0.24f, 0.03f, stone.Lighter(0.1f), sides: 7)
            .Turn(0, -30, 0)
            .At(-0.1f, 0, spacing / 2);
        return new Model().Add(pair).Row(count, new(0, 0, spacing));
    }
}
