namespace Vantor.Geometry;

/// <summary>Lets code give an object a size, its diameter, whatever the size of its art.</summary>
public sealed class SizableComponent : Component
{
    /// <summary>The radius of the object's art at scale 1.</summary>
    public float referenceradius = 1;

    public void SetSize(float size) => Transform.LocalScale = new Vector3(size * 0.5f / referenceradius);

    /// <summary>Through the object's sizable component when it has one, else by scaling it to the size.</summary>
    public static void SetSize(Component? component, float size)
    {
        if (component is null)
            return;
        if (component.Get<SizableComponent>() is { } sizable)
            sizable.SetSize(size);
        else
            component.Transform.LocalScale = new Vector3(size);
    }
}
