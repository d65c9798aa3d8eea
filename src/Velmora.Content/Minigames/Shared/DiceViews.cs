namespace Vantor.Velmora.Content;

/// <summary>Dice for the games that are rolled on a screen.</summary>
internal static class DiceViews
{
    private const float PipSpacing = 0.215f;
    private const float PipSize = 0.17f;

    /// <summary>A die that shows a five, with the faces that <see cref="DieFaces"/> switches.</summary>
    public static SceneObject Die(out SceneObject[] faces, float size, Color pips)
    {
        faces = [.. Repeat(DieFaces.Count, index => Face(index + 1, size, pips))];
        DieFaces.Show(faces, 5);
        return Node("Die", faces).On(Drawings.Load("Die")).Size(size);
    }

    private static SceneObject Face(int value, float size, Color color)
    {
        Vector2[] pairs = [new(1, 1), new(1, -1), new(1, 0)];
        var places = pairs.Take(value / 2).SelectMany(pip => (Vector2[])[pip, -pip]);
        if (value % 2 == 1)
            places = places.Append(Vector2.Zero);
        var pips = places.Select(place =>
            Icon(Chrome.Circle, size * PipSize)
                .Tinted(color)
                .At(place.X * size * PipSpacing, place.Y * size * PipSpacing)
        );
        return Node($"Face {value}").Holding([.. pips]).Size(0).At(0, size * 0.02f);
    }
}
