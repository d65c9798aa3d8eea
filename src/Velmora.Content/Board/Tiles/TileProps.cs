namespace Vantor.Velmora.Content;

/// <summary>What stands on a square. A prop is about a unit wide, stands on y = 0 and faces +z, which is turned to the player.</summary>
public static class TileProps
{
    private static readonly Model Shadow = new Model().Shadow(0.48f);

    /// <summary>An icon that hovers over its shadow.</summary>
    public static Func<SceneObject> Icon(Sprite icon, float size = 1.05f) =>
        () =>
        {
            var prop = Shadow.ToObject("Hovering");
            var picture = new SceneObject("Icon", prop);
            picture.Transform.LocalPosition = Vector3.Up * (size * 0.55f + 0.2f);
            picture.Add(
                new SpriteRenderer
                {
                    Sprite = icon,
                    Size = new Vector2(size),
                    FaceCamera = true,
                }
            );
            picture.Add(new Hover());
            return prop;
        };

    /// <summary>A model on a contact shadow.</summary>
    public static Func<SceneObject> Model(Func<Model> build, float scale = 1)
    {
        var model = new Lazy<Model>(() => new Model().Add(Shadow).Add(build()).Scale(scale));
        return () => model.Value.ToObject("Model");
    }
}
