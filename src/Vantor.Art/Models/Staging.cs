namespace Vantor.Art;

/// <summary>
/// The pieces of a lit set laid out in code: walls and floors that show the lights' pools, their tiled materials,
/// the lamps themselves and the soft glow round a bright thing.
/// </summary>
public static class Staging
{
    /// <summary>A material that repeats <paramref name="texture"/> the given number of times across and down.</summary>
    public static Material Tiled(Texture texture, Vector2 repeats) =>
        new()
        {
            Name = texture.Name,
            Texture = texture,
            TextureScale = repeats,
        };

    /// <summary>
    /// A flat surface of <paramref name="size"/>, facing up until <paramref name="turn"/> turns it, cut into
    /// <paramref name="divisions"/> squares a side so that the lights' pools show on it.
    /// </summary>
    public static SceneObject Surface(
        SceneObject parent,
        string name,
        Vector3 at,
        Vector2 size,
        Quaternion turn,
        Material material,
        int divisions = 32
    )
    {
        var surface = new SceneObject(name, parent);
        surface.Transform.LocalPosition = at;
        surface.Transform.LocalRotation = turn;
        surface.Transform.LocalScale = new Vector3(size.X, 1, size.Y);
        surface.Add(new MeshRenderer { Mesh = Primitives.Plane(divisions), Materials = [material] });
        return surface;
    }

    /// <summary>A model's object at <paramref name="at"/>, turned <paramref name="yaw"/> degrees about the vertical.</summary>
    public static SceneObject Prop(SceneObject parent, Model model, Vector3 at, float yaw = 0)
    {
        var prop = model.ToObject("Prop", parent);
        prop.Transform.LocalPosition = at;
        prop.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
        return prop;
    }

    /// <summary>A lamp that shines every way to <paramref name="range"/>.</summary>
    public static SceneObject PointLight(
        SceneObject parent,
        string name,
        Vector3 at,
        Color color,
        float intensity,
        float range
    )
    {
        var lamp = new SceneObject(name, parent);
        lamp.Transform.LocalPosition = at;
        lamp.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = color,
                Intensity = intensity,
                Range = range,
            }
        );
        return lamp;
    }

    /// <summary>A soft glow <paramref name="size"/> across, a picture only, which lights nothing.</summary>
    public static SceneObject Glow(SceneObject parent, Vector3 at, float size, Color color)
    {
        var glow = new SceneObject("Glow", parent);
        glow.Transform.LocalPosition = at;
        glow.Add(
            new SpriteRenderer
            {
                Sprite = Specks.Glow,
                Size = new Vector2(size),
                Color = color,
            }
        );
        return glow;
    }
}
