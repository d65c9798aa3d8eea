namespace Vantor.Core.Components;

/// <summary>
/// What the 2D and 3D collider areas share beside their data: their object, which the side camera's areas take from
/// here too, and the naming of a shape that touches nothing.
/// </summary>
internal static class ColliderArea
{
    /// <summary>The area's own object, under the element's parent at the element's local pose.</summary>
    public static SceneObject Spawn(
        string name,
        BaseComponent.InitArgs initData,
        Vector3 position,
        Quaternion rotation,
        int layer
    )
    {
        var area = Scene.Spawn(name).Transform;
        area.SetParent(initData.parentTr, keepWorldPose: false);
        area.LocalPosition = position;
        area.LocalRotation = rotation;
        area.SceneObject.Layer = layer;
        return area.SceneObject;
    }

    /// <summary>
    /// Whether an area's shape touches nothing (see <see cref="ShapeValues.Shapeless"/>), naming it at start, with
    /// what is wrong and what to give it instead. The area then makes no collider, so that it does touch nothing,
    /// whatever the engine would make of the values.
    /// </summary>
    public static bool Shapeless(string where, object shape, string? why, string needs)
    {
        if (why is null)
            return false;
        Log.Error($"{where}: its {shape} shape {why}, so it touches nothing. Give it {needs}, or choose Shape.None.");
        return true;
    }
}

/// <summary>Which contacts an area takes: the 2D and 3D areas' filter modes map onto it value for value.</summary>
internal enum AreaFilter
{
    AcceptCollider = 0,
    AcceptTrigger = 1,
    AcceptAny = 2,
}

/// <summary>Which entries an area reports: the 2D and 3D areas' activations map onto it value for value.</summary>
internal enum AreaActivation
{
    None = 0,
    OneTime = 1,
    CumulativeEnterExit = 2,
}
