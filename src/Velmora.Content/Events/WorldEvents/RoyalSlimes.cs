using static Vantor.Art.Anatomy;

namespace Vantor.Velmora.Content;

/// <summary>The crowned slimes that an invasion puts on battle tiles.</summary>
internal static class RoyalSlimes
{
    private const float Toughness = 1.6f;

    public static VelmoraCharacter[] Build() => [Build(Palette.Leaf), Build(Palette.Teal)];

    private static VelmoraCharacter Build(Color color)
    {
        var body = new Model()
            .Egg(color, 0.72f, 0.62f, 0.68f)
            .Glossy()
            .At(0, 0.55f, 0)
            .Egg(color.Darker(0.1f), 0.82f, 0.18f, 0.8f)
            .Glossy()
            .At(0, 0.12f, 0)
            // The face lies on the body's widest part and its scowl follows the surface: higher up, a slime turned
            // aside showed an eye and its brow standing out of its rim as a black stroke.
            .Eyes(0.24f, 0.63f, 0.6f, 0.16f)
            .Limb(0.045f, Palette.Ink, new(0.08f, 0.76f, 0.66f), new(0.22f, 0.82f, 0.6f), new(0.35f, 0.845f, 0.525f))
            .Mirrored()
            .Maw(0.4f, 0.64f, 0.24f, 0.1f, teeth: 4)
            .Crown(0.38f, Palette.Gilt, Palette.Red)
            .At(0, 1.08f, 0);
        var slime = EnemyTemplates.Build(EnemyRank.Plain, new Monster(Blob(body)));
        slime.baseHP *= Toughness;
        return slime;
    }
}
