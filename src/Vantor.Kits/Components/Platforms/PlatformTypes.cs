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

/// <summary>An addressed polygon visualizer, loaded with the level.</summary>
[Serializable]
public sealed class AssetLinkPolygonVisualizer : StoredAssetLink<IPolygonVisualizer>
{
    public AssetLinkPolygonVisualizer() { }

    public AssetLinkPolygonVisualizer(string address)
        : base(address) { }
}
