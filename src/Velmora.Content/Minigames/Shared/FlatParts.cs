namespace Vantor.Velmora.Content;

/// <summary>The pieces of a game that is played with 2D bodies on a canvas. Their lengths are board units.</summary>
internal static class FlatParts
{
    /// <summary>A canvas that covers the game. Activated just before its menu opens, it lies right behind that.</summary>
    public static SceneObject Playfield(string name, params IEnumerable<SceneMember?> children) =>
        Overlay(name, CanvasOrder.Menus, children).Playing(Motion("Enter").Alpha("", (0, 0), (0.16f, 1))).Hidden();

    public static SceneObject Part(string name, Vector2 position = default, params IEnumerable<SceneMember?> children)
    {
        var part = new SceneObject(name).Holding(children);
        part.Transform.LocalPosition = position.ToVector3(0);
        return part;
    }

    public static SpriteRenderer Figure(Sprite? sprite, float width, float height, Vector2 position = default) =>
        Part("Figure", position).Add(new SpriteRenderer { Sprite = sprite, Size = new Vector2(width, height) });
}
