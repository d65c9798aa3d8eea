namespace Vantor.Art;

/// <summary>The little knight whom the player moves. Each piece of gear is a child of its own, to swap for another.</summary>
public static class Hero
{
    /// <summary>The head is a ball of this radius, centred <see cref="HeadCentre"/> above the neck.</summary>
    public const float HeadRadius = 0.45f;
    public const float HeadCentre = 0.38f;

    public static readonly Sprite Portrait = Sprite.FromModel("Hero", Build, new() { Zoom = 1.5f, Focus = 0.64f });

    /// <summary>The hero without helmet, sword and shield.</summary>
    public static Rig Bare =>
        new()
        {
            BodyModel = Tunic(Palette.Cobalt, Palette.Gilt, Palette.Red),
            HeadModel = Head(),
            ArmModel = new Model()
                .Rod(Vector3.Zero, new(0.11f, -0.17f, 0.08f), 0.095f, Palette.Cobalt)
                .Ball(0.13f, Palette.Steel)
                .Glossy()
                .Scale(1.1f, 0.85f, 1)
                .At(0.02f, 0.02f, 0)
                .Ball(0.11f, Palette.Skin)
                .At(0.15f, -0.24f, 0.13f),
            LegModel = new Model()
                .Rod(Vector3.Zero, new(0, -0.2f, 0), 0.105f, Palette.Leather)
                .Box(0.23f, 0.15f, 0.32f, Palette.Leather, round: 0.07f)
                .At(0, -0.265f, 0.04f),
        };

    /// <summary>
    /// The head with its face and a cap of hair tilted back over it. A head that wears no helmet and is seen small
    /// wants a thicker cap: the two round shapes are drawn with fewer sides far off, and the tilted cap's flat faces
    /// then let the head's skin show through them in flecks.
    /// </summary>
    public static Model Head(float hair = 0.015f) =>
        new Model()
            .Ball(HeadRadius, Palette.Skin)
            .Finished(Finish.Soft)
            .At(0, HeadCentre, 0)
            .Face(HeadRadius, HeadCentre)
            .Dome(HeadRadius + hair, Palette.Bark)
            .Turn(-32, 0, 0)
            .At(0, HeadCentre, 0);

    public static SceneObject Build()
    {
        var bare = Bare;
        var hero = (bare with { BodyModel = null }).Build("Hero");
        SceneObject Joint(string name) => hero.Transform.FindDeep(name)!.SceneObject;
        bare.BodyModel!.ToObject("Tunic", Joint(Rig.Body));
        Helmet(Palette.Steel, Palette.Red).ToObject("Helmet", Joint(Rig.Head));
        Sword(Palette.Ivory, Palette.Gilt).ToObject("Sword", Joint(Rig.RightHand));
        RoundShield(Palette.Cobalt, Palette.Gilt).ToObject("Shield", Joint(Rig.LeftHand));
        return hero;
    }

    /// <summary>About the hips.</summary>
    public static Model Tunic(Color cloth, Color belt, Color cape) =>
        new Model()
            .Lathe(
                cloth,
                16,
                new(0, -0.06f),
                new(0.34f, -0.06f),
                new(0.31f, 0.15f),
                new(0.3f, 0.36f),
                new(0.22f, 0.5f),
                new(0, 0.54f)
            )
            .Cylinder(0.335f, 0.1f, belt)
            .At(0, 0.08f, 0)
            .Box(0.13f, 0.13f, 0.05f, belt.Lighter(0.45f), round: 0.02f)
            .At(0, 0.13f, 0.33f)
            .Plate(
                [new(-0.22f, 0), new(0.22f, 0), new(0.38f, -0.66f), new(0, -0.72f), new(-0.38f, -0.66f)],
                0.05f,
                cape
            )
            .Turn(20, 0, 0)
            .At(0, 0.5f, -0.24f);

    /// <summary>
    /// About the neck. The cap sits high and nearly level over the brow, low and round: tipped back far enough to clear
    /// the eyes from a rim at the head's middle, it read from the side as a helmet knocked off, and a knight leaning
    /// into a swing showed the top of his bare head beside it.
    /// </summary>
    public static Model Helmet(Color metal, Color plume)
    {
        var cap = new Model().Dome(0.5f, metal).Ring(0.495f, 0.04f, metal.Darker(0.12f));
        return new Model()
            .Add(cap)
            .Glossy()
            .Scale(1, 0.8f, 1)
            .Turn(-10, 0, 0)
            .At(0, HeadCentre + 0.12f, 0)
            .Dome(0.475f, metal)
            .Glossy()
            .Turn(-112, 0, 0)
            .At(0, HeadCentre, 0)
            .Ball(0.2f, metal)
            .Glossy()
            .Scale(0.45f, 1.25f, 1)
            .At(0.43f, HeadCentre - 0.08f, 0)
            .Mirrored()
            .Cylinder(0.07f, 0.1f, Palette.Gilt)
            .At(0, 0.86f, -0.06f)
            .Ball(0.14f, plume)
            .Scale(0.8f, 1.1f, 1.2f)
            .At(0, 1.03f, -0.08f)
            .Ball(0.16f, plume)
            .Scale(0.8f, 0.9f, 1.4f)
            .Turn(-12, 0, 0)
            .At(0, 1.08f, -0.25f)
            .Ball(0.12f, plume)
            .Scale(0.8f, 0.85f, 1.6f)
            .Turn(-55, 0, 0)
            .At(0, 0.97f, -0.45f);
    }

    /// <summary>About the grip, held up and a little forward.</summary>
    public static Model Sword(Color blade, Color hilt) =>
        Held(
                new Model()
                    .Rod(new(0, -0.12f, 0), new(0, 0.1f, 0), 0.04f, Palette.Leather)
                    .Ball(0.06f, hilt)
                    .At(0, -0.16f, 0)
                    .Box(0.36f, 0.08f, 0.11f, hilt, round: 0.035f)
                    .At(0, 0.14f, 0)
                    .Lathe(blade, 4, new(0.1f, 0), new(0.11f, 0.6f), new(0, 0.8f))
                    .Glossy()
                    .Turn(0, 45, 0)
                    .At(0, 0.16f, 0)
            )
            .Scale(1, 1, 0.7f);

    /// <summary>About the grip.</summary>
    public static Model RoundShield(Color field, Color rim)
    {
        var disc = new Model()
            .Dome(0.25f, field)
            .Scale(1, 0.3f, 1)
            .Ring(0.25f, 0.045f, rim)
            .Glossy()
            .Ball(0.06f, rim)
            .Glossy()
            .At(0, 0.07f, 0);
        return new Model().Add(disc).Turn(90, -32, 0).At(-0.05f, 0.04f, 0.1f);
    }

    /// <summary>Tilts an upright weapon the way a hand holds it.</summary>
    public static Model Held(Model upright) => new Model().Add(upright).Turn(22, 0, -16);
}
