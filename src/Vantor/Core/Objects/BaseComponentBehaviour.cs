using System.Globalization;

namespace Vantor;

/// <summary>Gives a level component's data a place in the object hierarchy.</summary>
public class BaseComponentBehaviour : Component
{
    public object? data;

    /// <summary>The running game has no use for such objects, so it builds one only when forced to.</summary>
    public static void Create(Transform parent, int id, BaseComponent data, bool forceRuntime)
    {
        if (forceRuntime)
            CreateInternal(parent, id, data);
    }

    private static void CreateInternal(Transform parent, int id, BaseComponent data)
    {
        var holder = Scene.Spawn(id.ToString(CultureInfo.InvariantCulture), parent);
        holder.Add<BaseComponentBehaviour>().data = data;
        holder.Transform.LocalPosition = data.position;
        if (data is IRotationOwner rotated)
            holder.Transform.LocalRotation = rotated.Rotation;
    }
}
