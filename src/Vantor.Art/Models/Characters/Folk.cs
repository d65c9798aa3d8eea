namespace Vantor.Art;

/// <summary>The townsfolk: the hero's build in everyday clothes, for customers, villagers and passers-by.</summary>
public static class Folk
{
    /// <summary>A villager in a tunic of <paramref name="cloth"/> with <paramref name="hair"/>, and an apron where given.</summary>
    public static Rig Villager(Color cloth, Color hair, Color? apron = null)
    {
        var body = Hero.Tunic(cloth, Palette.Leather, cloth.Darker(0.2f));
        if (apron is { } front)
            body.Box(0.44f, 0.42f, 0.04f, front, round: 0.02f).Turn(-6, 0, 0).At(0, 0.08f, 0.33f);
        return Hero.Bare with
        {
            BodyModel = body,
            HeadModel = new Model()
                .Ball(Hero.HeadRadius, Palette.Skin)
                .Finished(Finish.Soft)
                .At(0, Hero.HeadCentre, 0)
                .Face(Hero.HeadRadius, Hero.HeadCentre)
                .Dome(Hero.HeadRadius + 0.015f, hair)
                .Turn(-32, 0, 0)
                .At(0, Hero.HeadCentre, 0),
            ArmModel = new Model()
                .Rod(Vector3.Zero, new(0.11f, -0.17f, 0.08f), 0.095f, cloth)
                .Ball(0.11f, Palette.Skin)
                .At(0.15f, -0.24f, 0.13f),
        };
    }

    /// <summary>A figure built with a shadow at its feet, made to stride when it moves.</summary>
    public static SceneObject Build(string name, Rig rig)
    {
        var figure = rig.Build(name);
        new Model().Shadow(0.5f).ToObject("Shadow", figure);
        figure.Add<Strides>();
        return figure;
    }
}
