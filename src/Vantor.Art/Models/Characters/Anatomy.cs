namespace Vantor.Art;

/// <summary>The parts that creatures are put together from. Paired parts are given for the right side and mirrored.</summary>
public static class Anatomy
{
    extension(Model model)
    {
        /// <summary>A ball stretched to three radii.</summary>
        public Model Egg(Color color, float x, float y, float z)
        {
            float radius = Math.Max(x, Math.Max(y, z));
            return model.Add(new Model().Ball(radius, color).Scale(x / radius, y / radius, z / radius));
        }

        /// <summary>A cone from its base to its tip: horns, fangs, claws, ears and beaks.</summary>
        public Model Spike(Vector3 from, Vector3 to, float radius, Color color, int sides = 0)
        {
            var turn = Quaternion.FromTo(Vector3.Up, to - from).EulerAngles;
            return model.Add(
                new Model().Cone(radius, Vector3.Distance(from, to), color, sides).Turn(turn.X, turn.Y, turn.Z).At(from)
            );
        }

        /// <summary>Rods through the points: tails, necks and crooked limbs.</summary>
        public Model Limb(float radius, Color color, params Vector3[] points) =>
            model.Add(
                points
                    .Zip(points.Skip(1))
                    .Aggregate(new Model(), (limb, bone) => limb.Rod(bone.First, bone.Second, radius, color))
            );

        /// <summary>White eyes with pupils. A brow slanted by positive degrees scowls, and by negative ones worries.</summary>
        public Model Eyes(float x, float y, float z, float size, float? brow = null, Color? white = null)
        {
            var eye = new Model()
                .Egg(white ?? Palette.Ivory, 1, 1.1f, 0.55f)
                .Glowing()
                .Egg(Palette.Ink, 0.5f, 0.58f, 0.3f)
                .At(x == 0 ? 0 : -0.1f, -0.08f, 0.38f)
                .Ball(0.16f, Palette.Ivory, sides: 6)
                .Glowing()
                .At(0.05f, 0.12f, 0.62f);
            if (brow is { } slant)
                eye.Box(2.3f, 0.52f, 0.6f, Palette.Ink, round: 0.2f).Turn(0, 0, slant).At(0, 0.92f, 0.3f);
            return model.Paired(eye, x, y, z, size);
        }

        /// <summary>The dark, shining eyes of something harmless.</summary>
        public Model BeadEyes(float x, float y, float z, float size) =>
            model.Paired(
                new Model()
                    .Egg(Palette.Ink, 1, 1.25f, 0.6f)
                    .Ball(0.38f, Palette.Ivory, sides: 6)
                    .Glowing()
                    .At(0.2f, 0.45f, 0.45f),
                x,
                y,
                z,
                size
            );

        /// <summary>Slanted lights with no pupil.</summary>
        public Model GlowEyes(float x, float y, float z, float size, Color color, float slant = 22) =>
            model.Paired(new Model().Egg(color, 1.2f, 0.7f, 0.5f).Glowing().Turn(0, 0, slant), x, y, z, size);

        /// <summary>An open mouth with a row of teeth along its top.</summary>
        public Model Maw(float y, float z, float width, float height, int teeth = 2, Color? inside = null)
        {
            var mouth = new Model().Egg(inside ?? Palette.Ink, width, height, 0.07f).Glowing();
            for (int tooth = 0; tooth < teeth; tooth++)
            {
                float x = width * 1.6f * ((tooth + 0.5f) / teeth - 0.5f);
                mouth
                    .Spike(
                        new(x, height * 0.75f, 0.05f),
                        new(x, -height * 0.3f, 0.08f),
                        Math.Min(width / teeth * 0.7f, 0.06f),
                        Palette.Ivory,
                        sides: 5
                    )
                    .Glowing();
            }
            return model.Add(mouth).At(0, y, z);
        }

        /// <summary>A closed mouth whose corners are raised by <paramref name="curl"/>, or lowered if that is negative.</summary>
        public Model Lips(float y, float z, float width, float curl) =>
            model
                .Limb(
                    0.012f + width * 0.07f,
                    Palette.Ink,
                    new(0, y, z),
                    new(width * 0.55f, y + curl * 0.3f, z - width * 0.08f),
                    new(width, y + curl, z - width * 0.3f)
                )
                .Mirrored();

        public Model Crown(float radius, Color metal, Color jewel) =>
            model
                .Add(
                    new Model()
                        .Cylinder(0.92f, 0.45f, metal, topRadius: 1)
                        .Glossy()
                        .Add(
                            new Model()
                                .Cone(0.36f, 0.7f, metal, sides: 4)
                                .Glossy()
                                .Ball(0.15f, metal.Lighter(0.4f))
                                .At(0, 0.72f, 0)
                        )
                        .At(0, 0.4f, 0.72f)
                        .Around(6)
                        .Ball(0.2f, jewel, sides: 6)
                        .Glossy()
                        .At(0, 0.24f, 0.94f)
                )
                .Scale(radius);

        /// <summary>A tongue of fire standing on its origin.</summary>
        public Model Flame(float size, Color outer, Color core) =>
            model.Add(
                new Model()
                    .Add(
                        new Model()
                            .Drop(0.5f, 1.4f, outer)
                            .Glowing()
                            .Drop(0.32f, 0.85f, core)
                            .Glowing()
                            .At(0, 0.08f, 0.24f)
                    )
                    .Scale(size)
            );

        /// <summary>A teardrop standing on its round end.</summary>
        public Model Drop(float radius, float height, Color color) =>
            model.Lathe(
                color,
                16,
                [
                    .. Outlines.Arc(new(0, radius), radius, -90, 30, 6),
                    new(radius * 0.3f, MathX.Lerp(radius * 1.5f, height, 0.6f)),
                    new(0, height),
                ]
            );

        private Model Paired(Model part, float x, float y, float z, float size)
        {
            model.Add(part).Scale(size).Turn(-8, MathF.Atan2(x, z) / MathX.Deg2Rad * 0.8f, 0).At(x, y, z);
            return x == 0 ? model : model.Mirrored();
        }
    }

    /// <summary>An arm that ends where the rig's hand is.</summary>
    public static Model Arm(Color sleeve, Color hand, float radius = 0.09f) =>
        new Model()
            .Rod(Vector3.Zero, new(0.12f, -0.18f, 0.09f), radius, sleeve)
            .Ball(radius * 1.35f, hand)
            .At(0.15f, -0.24f, 0.13f);

    /// <summary>A leg that reaches the ground from a hip that high.</summary>
    public static Model Leg(Color leg, Color foot, float radius = 0.1f, float length = 0.34f) =>
        new Model()
            .Rod(Vector3.Zero, new(0, 0.12f - length, 0), radius, leg)
            .Egg(foot, radius * 1.3f, 0.09f, radius * 1.9f)
            .At(0, 0.08f - length, radius * 0.5f);

    /// <summary>A wing with a scalloped edge, spread from the shoulder.</summary>
    public static Model Wing(Color color, float span) =>
        new Model()
            .Plate(
                [
                    new(0, 0.1f),
                    new(0.45f, 0.6f),
                    new(1, 0.55f),
                    new(0.8f, 0.28f),
                    new(0.85f, 0.02f),
                    new(0.55f, 0),
                    new(0.48f, -0.24f),
                    new(0, -0.15f),
                ],
                0.06f,
                color
            )
            .Scale(span)
            .Turn(0, 22, 0);

    /// <summary>A pole held upright, with something on its top.</summary>
    public static Model Staff(Color pole, Model top, float length = 0.85f) =>
        Hero.Held(new Model().Rod(new(0, -0.3f, 0), new(0, length, 0), 0.04f, pole).Add(top).At(0, length, 0));

    /// <summary>A creature that is all body, standing on the ground or hovering over it.</summary>
    public static Rig Blob(Model body) => new() { Hip = Vector3.Zero, BodyModel = body };
}
