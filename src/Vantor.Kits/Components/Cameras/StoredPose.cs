namespace Vantor.Core.Components;

/// <summary>A pose that designer data can hold: the engine's pose keeps its parts in properties, which are not stored.</summary>
[Serializable]
public struct StoredPose(Vector3 position, Quaternion rotation)
{
    public Vector3 position = position;
    public Quaternion rotation = rotation;

    public static implicit operator Pose(StoredPose pose) => new(pose.position, pose.rotation);

    public static implicit operator StoredPose(Pose pose) => new(pose.Position, pose.Rotation);
}
