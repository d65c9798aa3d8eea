namespace Vantor.Velmora.Content;

/// <summary>The people who run the minigames.</summary>
internal static class Showfolk
{
    /// <summary>Someone with a moustache, under a hat that is modelled about the neck.</summary>
    public static Rig Host(Color coat, Color trim, Color whiskers, Model hat) =>
        Hero.Bare with
        {
            BodyModel = Hero.Tunic(coat, trim, coat.Darker(0.25f)),
            HeadModel = new Model()
                .Add(Hero.Bare.HeadModel!)
                .Add(hat)
                .Ball(0.07f, whiskers)
                .Scale(1.9f, 0.8f, 0.8f)
                .Turn(0, 16, -14)
                .At(0.115f, 0.245f, 0.42f)
                .Mirrored(),
            ArmModel = new Model()
                .Rod(Vector3.Zero, new(0.11f, -0.17f, 0.08f), 0.11f, coat)
                .Ball(0.115f, Palette.Ivory)
                .At(0.15f, -0.24f, 0.13f),
        };
}
