/*
 * Models faces on a ball of radius 1 round the origin, then fits them to the real head. Face
 * scales by the head's radius, turns about the ball's centre and only then lifts to centreY, so
 * that features slide over the surface instead of leaving it.
 */
namespace Vantor.Art;

/// <summary>Faces for round heads.</summary>
public static class Faces
{
    /// <summary>Adds a face to the front of a ball of the given radius and centre height.</summary>
    public static Model Face(this Model model, float radius, float centreY, Mood mood = Mood.Friendly) =>
        model
            .Add(mood == Mood.Angry ? Angry() : Friendly())
            .Scale(radius)
            .Turn(mood == Mood.Angry ? -12 : -4, 0, 0)
            .At(0, centreY, 0);

    /// <summary>
    /// Each feature is given for one side and mirrored; the mouth starts at x = 0 so that its
    /// halves join.
    /// </summary>
    private static Model Friendly() =>
        new Model()
            .Ball(0.125f, Palette.Ink)
            .Scale(1, 1.5f, 0.5f)
            .Turn(0, 20, 0)
            .At(0.34f, -0.03f, 0.925f)
            .Mirrored()
            .Ball(0.045f, Palette.Ivory, sides: 6)
            .Glowing()
            .At(0.385f, 0.06f, 0.965f)
            .Mirrored()
            .Ball(0.125f, Palette.Blush)
            .Scale(1.2f, 0.75f, 0.3f)
            .Turn(18, 37, 0)
            .At(0.565f, -0.3f, 0.755f)
            .Mirrored()
            .Rod(new(0, -0.4f, 0.915f), new(0.11f, -0.35f, 0.925f), 0.028f, Palette.Ink)
            .Mirrored();

    /// <summary>
    /// The pupils' centres lie about 1.06 from the ball's centre and those of the whites about
    /// 0.97, so the pupils show in front. The brows drop towards the nose, from 0.44 to 0.25.
    /// </summary>
    private static Model Angry() =>
        new Model()
            .Ball(0.24f, Palette.Ivory)
            .Glowing()
            .Scale(1, 1.1f, 0.5f)
            .Turn(-6, 20, 0)
            .At(0.34f, 0.1f, 0.9f)
            .Mirrored()
            .Ball(0.12f, Palette.Ink)
            .Scale(1, 1.15f, 0.5f)
            .Turn(0, 16, 0)
            .At(0.32f, 0.07f, 1.01f)
            .Mirrored()
            .Rod(new(0.11f, 0.25f, 1f), new(0.57f, 0.44f, 0.8f), 0.07f, Palette.Ink)
            .Mirrored()
            .Rod(new(0, -0.3f, 0.955f), new(0.18f, -0.36f, 0.915f), 0.04f, Palette.Ink)
            .Mirrored();
}
