namespace Vantor;

/// <summary>Helpers on scene objects, components and the engine's value types.</summary>
public static class EngineObjectExtensions
{
    public static T GetOrAddComponent<T>(this SceneObject go)
        where T : Component, new() => go.GetOrAdd<T>();

    /// <summary>Searches depth first, inactive objects included.</summary>
    public static T? GetComponentInChildren<T>(this Transform? target)
        where T : class => target?.FindInChildren<T>(includeInactive: true);

    public static T? GetComponentInParent<T>(this Transform? target)
        where T : class => target?.FindInParents<T>();

    /// <summary>Destroys an object, a component or a data asset; the first two are torn down at the end of the frame.</summary>
    public static void DestroyObj(EngineObject? o)
    {
        (o as SceneObject)?.Destroy();
        (o as Component)?.Destroy();
        (o as DataAsset)?.Destroy();
    }

    public static void DestroyObj(this EngineObject mb, EngineObject? o) => DestroyObj(o);

    public static void DestroySelf(this EngineObject mb) => DestroyObj(mb);

    /// <summary>Destroys the children, last first.</summary>
    public static void DestroyAllChildren(this Transform? mb)
    {
        for (var index = (mb?.Children.Count ?? 0) - 1; index >= 0; index--)
            mb!.Children[index].SceneObject.Destroy();
    }

    /// <summary>False for the objects of a template.</summary>
    public static bool IsInScene(this SceneObject go) => !go.IsTemplate;

    public static bool IsInScene(this Component c) => c.SceneObject.IsInScene();

    /// <summary>Faces right or left by the sign of the x scale.</summary>
    public static void Look2D(this Transform transform, bool right)
    {
        if (right != transform.LocalScale.X > 0)
            transform.SetLocalScaleX(-transform.LocalScale.X);
    }

    public static Vector3 GetPosition(this in Matrix4x4 matrix) => matrix.Translation;

    public static void SetPosition(this ref Matrix4x4 matrix, Vector3 position) => matrix.Translation = position;

    /// <summary>Where the ray's line meets the plane at <paramref name="z"/>; not finite when they are parallel.</summary>
    public static Vector3 PositionOnZ(this Ray ray, float z) => ray.PointAt((z - ray.Origin.Z) / ray.Direction.Z);

    /// <summary>Where the ray's line meets the plane at <paramref name="y"/>; not finite when they are parallel.</summary>
    public static Vector3 PositionOnY(this Ray ray, float y) => ray.PointAt((y - ray.Origin.Y) / ray.Direction.Y);

    public static bool HasLayer(this int layerMask, int layer) => (layerMask & (1 << layer)) != 0;
}
