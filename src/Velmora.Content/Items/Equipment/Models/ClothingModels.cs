namespace Vantor.Velmora.Content;

/// <summary>What the hero can wear, by item key. Each piece is modelled about the joint that carries it.</summary>
internal static class ClothingModels
{
    public static readonly IReadOnlyDictionary<string, Model> Hats = new Dictionary<string, Model>
    {
        ["HornedHelm"] = OnHead(
            0.05f,
            new Model()
                .Dome(0.5f, Hues.Iron)
                .Glossy()
                .Ring(0.495f, 0.055f, Hues.Gold)
                .Glossy()
                .Rod(new(0.42f, 0.22f, 0), new(0.6f, 0.33f, 0), 0.11f, Hues.Plaster)
                .Mirrored()
                .Cone(0.105f, 0.36f, Hues.Plaster)
                .Turn(0, 0, -8)
                .At(0.6f, 0.35f, 0)
                .Mirrored()
        ),
        ["WizardHat"] = OnHead(
            0.18f,
            new Model()
                .Cylinder(0.66f, 0.05f, Hues.Purple)
                .Cone(0.44f, 0.8f, Hues.Purple)
                .Cylinder(0.435f, 0.11f, Hues.Gold, topRadius: 0.38f)
                .At(0, 0.05f, 0)
                .Plate(Outlines.Star(0.1f, 0.045f), 0.04f, Hues.Lamp)
                .Glowing()
                .Turn(-28, 0, 0)
                .At(0, 0.32f, 0.28f)
        ),
        ["RangerCap"] = OnHead(
            0.13f,
            new Model()
                .Dome(0.48f, Hues.Pine)
                .Scale(1, 0.95f, 1.08f)
                .Ring(0.47f, 0.075f, Hues.Leaf)
                .Scale(1, 1, 1.14f)
                .Ball(0.3f, Hues.Red)
                .Scale(0.14f, 1.1f, 0.36f)
                .Turn(-25, 60, -24)
                .At(0.48f, 0.36f, -0.04f)
        ),
        ["RoyalCrown"] = OnHead(
            0.3f,
            new Model()
                .Dome(0.34f, Hues.Red)
                .At(0, 0.08f, 0)
                .Cylinder(0.37f, 0.16f, Hues.Gold, topRadius: 0.39f)
                .Glossy()
                .Cone(0.11f, 0.24f, Hues.Gold)
                .Glossy()
                .At(0, 0.14f, 0.31f)
                .Around(6)
                .Ball(0.05f, Hues.White)
                .Glossy()
                .At(0, 0.39f, 0.31f)
                .Around(6)
                .Ball(0.06f, Hues.Teal)
                .Glossy()
                .At(0, 0.08f, 0.38f)
        ),
    };

    public static readonly IReadOnlyDictionary<string, Model> Armours = new Dictionary<string, Model>
    {
        ["LeatherVest"] = Hero.Tunic(Hues.Wood, Hues.Leather, Hues.Pine)
            .Box(0.14f, 0.025f, 0.03f, Hues.Plaster)
            .At(0, 0.25f, 0.305f)
            .Row(2, new(0, 0.08f, 0)),
        ["PlateArmour"] = WithPauldrons(Hero.Tunic(Hues.Steel, Hues.Iron, Hues.Blue), Hues.Gold),
        ["MageRobe"] = Hero.Tunic(Hues.Purple, Hues.Gold, Hues.Purple.Darker(0.3f))
            .Cylinder(0.4f, 0.2f, Hues.Purple, topRadius: 0.33f)
            .At(0, -0.15f, 0)
            .Ring(0.39f, 0.03f, Hues.Gold)
            .At(0, -0.14f, 0),
        ["DragonMail"] = WithPauldrons(Hero.Tunic(Hues.Red, Hues.Ink, Hues.Autumn), Hues.Red.Darker(0.25f))
            .Cone(0.06f, 0.2f, Hues.Plaster)
            .Turn(0, 0, -55)
            .At(0.46f, 0.47f, 0)
            .Mirrored(),
    };

    public static readonly IReadOnlyDictionary<string, Model> Boots = new Dictionary<string, Model>
    {
        ["TrailBoots"] = Boot(Hues.Wood, Hues.Plaster),
        ["IronGreaves"] = Boot(Hues.Steel, Hues.Iron),
        ["WingedBoots"] = Boot(Hues.Water, Hues.Gold)
            .Ball(0.12f, Hues.White)
            .Scale(0.25f, 0.55f, 1.2f)
            .Turn(35, -30, 0)
            .At(0.16f, -0.13f, -0.06f)
            .Mirrored(),
        ["JesterShoes"] = Boot(Hues.Pink, Hues.Purple)
            .Cone(0.07f, 0.2f, Hues.Pink)
            .Turn(45, 0, 0)
            .At(0, -0.25f, 0.18f)
            .Ball(0.05f, Hues.Gold)
            .Glossy()
            .At(0, -0.1f, 0.33f),
    };

    public static readonly IReadOnlyDictionary<string, Model> Amulets = new Dictionary<string, Model>
    {
        ["SunPendant"] = Pendant(Outlines.Star(0.11f, 0.07f, tips: 8), Hues.Lamp),
        ["MoonCharm"] = Pendant(
            [
                new(0.04f, 0.09f),
                new(-0.05f, 0.08f),
                new(-0.09f, 0),
                new(-0.05f, -0.08f),
                new(0.04f, -0.09f),
                new(-0.02f, 0),
            ],
            Hues.Water.Lighter(0.6f)
        ),
        ["FangNecklace"] = Pendant([new(-0.05f, 0.08f), new(0.05f, 0.08f), new(0.01f, -0.11f)], Hues.White),
        ["HeartLocket"] = Pendant(Outlines.Heart(0.18f), Hues.Pink),
    };

    /// <summary>Sets a hat, modelled about its brim, back on the head so that the face stays free.</summary>
    private static Model OnHead(float lift, Model hat) =>
        new Model().Add(new Model().Add(hat).At(0, lift, 0)).Turn(-20, 0, 0).At(0, Hero.HeadCentre + 0.02f, 0);

    private static Model WithPauldrons(Model tunic, Color metal) =>
        tunic.Dome(0.18f, metal).Glossy().Turn(0, 0, -28).At(0.33f, 0.39f, 0).Mirrored();

    private static Model Boot(Color shoe, Color cuff) =>
        new Model()
            .Cylinder(0.12f, 0.2f, shoe)
            .At(0, -0.28f, 0)
            .Box(0.26f, 0.17f, 0.36f, shoe, round: 0.075f)
            .At(0, -0.26f, 0.045f)
            .Ring(0.12f, 0.035f, cuff)
            .At(0, -0.11f, 0);

    private static Model Pendant(IReadOnlyList<Vector2> outline, Color color) =>
        new Model()
            .Rod(new(0.17f, 0.47f, 0.19f), new(0, 0.35f, 0.32f), 0.016f, Hues.Gold)
            .Mirrored()
            .Plate(outline, 0.05f, color)
            .Glossy()
            .At(0, 0.29f, 0.335f);
}
