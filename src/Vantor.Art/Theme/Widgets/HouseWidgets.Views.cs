namespace Vantor.Art;

public static partial class HouseWidgets
{
    /// <summary>A view component on the widget that is built for it.</summary>
    public static T View<T>(Func<T, SceneMember> content)
        where T : Component, new()
    {
        var view = new T();
        return content(view).Whole().Add(view);
    }

    /// <summary>Makes a collection of copies of the template. Put the result, alone, in a row, column or grid.</summary>
    public static T Items<T>(out UICollection<T> collection, T template)
        where T : Component
    {
        collection = new UICollection<T> { itemRes = template };
        return template.Hidden().AsListTemplate();
    }

    /// <summary>
    /// As <see cref="Items{T}(out UICollection{T}, T)"/>, for a field of a collection type of a menu's own, such as
    /// a market's rows.
    /// </summary>
    public static T Items<T, TCollection>(out TCollection collection, T template)
        where T : Component
        where TCollection : UICollection<T>, new()
    {
        collection = new TCollection { itemRes = template };
        return template.Hidden().AsListTemplate();
    }

    /// <summary>Appends a label, image, button, effect or other part to the item's array of that kind.</summary>
    public static T Slot<T>(this UIItem item, T part)
        where T : Component
    {
        switch (part)
        {
            case Label label:
                item.texts = item.richTexts = [.. item.texts, label];
                break;
            case Image image:
                item.images = [.. item.images, image];
                break;
            case Button button:
                item.buttons = [.. item.buttons, new UIItem.Button { button = button }];
                break;
            case AReusableItem effect:
                item.effects = [.. item.effects, effect];
                break;
            default:
                item.extraReferences = [.. item.extraReferences, part];
                break;
        }
        return part;
    }

    public static MotionClip Motion(string name, float seconds = 0) => new(name, seconds);

    /// <summary>An empty clip whose state hash goes into a view's field.</summary>
    public static MotionClip Motion(out int hash, string name, float seconds = 0)
    {
        hash = StateHash.Of(name);
        return new MotionClip(name, seconds);
    }

    /// <summary>Springs the named part up from nothing.</summary>
    public static MotionClip Pop(string name, string path = "", float delay = 0) =>
        Motion(name).Scale(path, (delay, 0), (delay + 0.32f, 1, Ease.OutBack));

    /// <summary>Swells the named part and lets it settle.</summary>
    public static MotionClip Punch(string name, string path = "", float swell = 1.2f) =>
        Motion(name).Scale(path, (0, 1), (0.08f, swell, Ease.OutQuad), (0.34f, 1, Ease.OutBack));

    /// <summary>Shows a model that faces along +z, its feet at the bottom. Returns the turntable that it stands on.</summary>
    /// <param name="model">A live or template object of its own; null leaves the turntable for code to fill.</param>
    /// <param name="height">Of the widget, in interface units.</param>
    /// <param name="modelHeight">The height in the model's units that fills the widget.</param>
    /// <param name="yaw">Degrees away from facing the player.</param>
    public static Transform ModelView(SceneMember? model, float height, float modelHeight = 1, float yaw = 20)
    {
        const float lookDownDegrees = 10;
        var turntable = new SceneObject("Turntable").Holding(model).Scaled(height / modelHeight).Transform;
        turntable.LocalRotation = Quaternion.Euler(-lookDownDegrees, 0, 0) * Quaternion.Euler(0, 180 + yaw, 0);
        var shadow = Picture(Specks.Shadow, height * 0.7f, height * 0.16f)
            .Tinted(Palette.Ink.WithAlpha(0.35f))
            .Pin(Alignment.Bottom);
        return turntable.StandingFor(
            Node("Model", shadow, Node("Feet", turntable).Size(0).Pin(Alignment.Bottom)).Size(height)
        );
    }
}
