namespace Vantor.Core.Components;

/// <summary>How a platform lives in physics. Marked as flags where it is declared, but used as plain values.</summary>
[Flags]
public enum PlatformWorkMode
{
    /// <summary>Colliders on the level's fixed physics root.</summary>
    Fixed = 0,
    Dynamic = 1,
    Kinematic = 2,

    /// <summary>Drawn only.</summary>
    Visual = 3,
}

/// <summary>Whether a body's collisions are swept, so that it cannot pass through others when it is fast.</summary>
public enum CollisionDetectionMode2D
{
    Discrete = 0,
    Continuous = 1,
}

/// <summary>A platform as other components see it: its outlines, its visual object and its body.</summary>
public interface IPlatformComponentData
{
    Polygon[] GetPolygons();

    Transform? Transform { get; }

    Body2D? Rigidbody { get; }
}

/// <summary>
/// An addressed reference to a polygon visualizer asset. It keeps its address in a stored field, so that it survives
/// the level's encoding of its components' data, and finds the asset through the registered link of that address.
/// </summary>
[Serializable]
public sealed class AssetLinkPolygonVisualizer
{
    [Stored]
    private string _address = "";

    public AssetLinkPolygonVisualizer() { }

    public AssetLinkPolygonVisualizer(string address) => _address = address;

    public string Address => _address;

    /// <summary>The registered link of the address, which the level loads with its other resources.</summary>
    public AssetLink? Link => HasValidKey() ? Assets.Find(_address) : null;

    /// <summary>The visualizer at the address; none when nothing of that kind is registered there.</summary>
    public IPolygonVisualizer? LoadedAsset => Link?.UntypedValue as IPolygonVisualizer;

    public bool HasValidKey() => _address.Length > 0;
}
