/*
 * Builds the toys that serve as templates for hidden objects. Build passes each model through
 * Hide, which gives them all the same shell: a hopping toy, glitter, a shadow and a touch area.
 * HiddenObjectsContent calls Build for every world view, so each container gets its own set.
 */
namespace Vantor.Velmora.Content;

/// <summary>The golden toys that a hunt hides.</summary>
internal static class Trinkets
{
    /// <summary>
    /// With its centre 0.5 up, the touch sphere spans heights from -0.35 to 1.35, which takes in
    /// the toys at rest.
    /// </summary>
    private const float TouchRadius = 0.85f;

    public static MapHiddenObject[] Build() => [Hide("Duck", Duck()), Hide("Goblet", Goblet()), Hide("Bell", Bell())];

    private static MapHiddenObject Hide(string name, Model model)
    {
        // The keys end at 0.6 seconds but the clip lasts 2.2, so each hop is followed by 1.6
        // seconds of rest. Only the toy moves; shadow and touch area stay put.
        var toy = new Model()
            .Add(model)
            .Glossy()
            .Scale(1.2f)
            .ToObject(name)
            .Playing(
                Motion("Peek", 2.2f).MoveY("", (0, 0), (0.2f, 0.4f, Ease.OutQuad), (0.6f, 0, Ease.OutBounce)).Looping()
            );
        var glitter = Effects.Glitter(110, 130).InWorld(1.2f);
        glitter.Transform.LocalPosition = Vector3.Up * 0.9f;
        return new Model()
            .Shadow(0.5f)
            .ToObject("Trinket")
            .Holding(toy, glitter)
            .With(new FacePlayer())
            .With(
                new SphereVolume
                {
                    Radius = TouchRadius,
                    Center = Vector3.Up * 0.5f,
                    IsTrigger = true,
                }
            )
            .Add<MapHiddenObject>();
    }

    /// <summary>
    /// In these models At places the part named just before it, so the two must stay together. The
    /// body's half height is 0.26 and it is raised by 0.26, which rests it on the ground.
    /// </summary>
    private static Model Duck() =>
        new Model()
            .Egg(Palette.Gilt, 0.34f, 0.26f, 0.42f)
            .At(0, 0.26f, 0)
            .Spike(new(0, 0.3f, -0.3f), new(0, 0.58f, -0.55f), 0.16f, Palette.Gilt)
            .Ball(0.23f, Palette.Gilt)
            .At(0, 0.64f, 0.16f)
            .Egg(Palette.Red, 0.13f, 0.05f, 0.14f)
            .At(0, 0.6f, 0.4f)
            .BeadEyes(0.11f, 0.72f, 0.34f, 0.04f);

    /// <summary>
    /// The points are pairs of radius and height: up the stem, over the rim at 0.85, then back to
    /// the axis at 0.6, which hollows the cup. The red balls sit on its wall.
    /// </summary>
    private static Model Goblet() =>
        new Model()
            .Lathe(
                Palette.Gilt,
                14,
                new(0, 0),
                new(0.26f, 0),
                new(0.06f, 0.12f),
                new(0.06f, 0.34f),
                new(0.28f, 0.5f),
                new(0.33f, 0.85f),
                new(0.28f, 0.85f),
                new(0, 0.6f)
            )
            .Ball(0.07f, Palette.Red, sides: 6)
            .At(0, 0.64f, 0.3f)
            .Around(5);

    private static Model Bell() =>
        new Model()
            .Lathe(
                Palette.Gilt,
                14,
                new(0, 0.08f),
                new(0.4f, 0.08f),
                new(0.28f, 0.26f),
                new(0.24f, 0.56f),
                new(0.14f, 0.68f),
                new(0, 0.7f)
            )
            .Egg(Palette.Red, 0.16f, 0.1f, 0.07f)
            .Turn(0, 0, 20)
            .At(0.15f, 0.78f, 0)
            .Mirrored()
            .Ball(0.07f, Palette.Red)
            .At(0, 0.74f, 0);
}
