namespace Vantor.Core.Components;

public sealed partial class CameraManager
{
    /// <summary>Calls an effect with this frame's parameters; false drops it.</summary>
    public delegate bool EffectCallback(ref EffectParameters parameters);

    /// <summary>A camera that the manager can make active.</summary>
    public interface ICamera
    {
        string Title { get; }
        int Priority { get; }
        CameraData Data { get; }
        Camera? CameraToUpdate { get; }

        void Activated();

        void Deactivated();

        void UpdateCamera(CameraData data);

        Pose GetCameraPose(CameraData data);

        void TeleportToTarget();
    }

    /// <summary>How a camera moves toward its target and where it sits relative to it.</summary>
    [Serializable]
    public sealed class CameraData
    {
        /// <summary>How strongly the camera is drawn to its goal on each axis; below none it would flee it.</summary>
        [ValueRange(0, 1e6)]
        public Vector3 moveForce = new(10);

        /// <summary>In radians; turned into degrees where it is used.</summary>
        [ValueRange(0, 1e6)]
        public float angularMoveForce = 1;
        public StoredPose offset = Pose.Identity;

        /// <summary>The scene camera in the game context's list that this camera switches on.</summary>
        public int cameraIndex;

        public void CopyTo(CameraData other)
        {
            other.moveForce = moveForce;
            other.angularMoveForce = angularMoveForce;
            other.offset = offset;
            other.cameraIndex = cameraIndex;
        }
    }

    /// <summary>What an effect may change this frame, and the camera it applies to.</summary>
    public struct EffectParameters(CameraData data, ICamera camera)
    {
        public CameraData data = data;
        public ICamera camera = camera;
    }

    /// <summary>A registered effect; two handles of the same owner and operation are equal.</summary>
    public readonly struct CameraEffectHandle(EffectCallback callback) : IEquatable<CameraEffectHandle>
    {
        public bool Invoke(ref EffectParameters parameters) => callback(ref parameters);

        public bool Equals(CameraEffectHandle other) => Equals(callback, other.Callback);

        public override bool Equals(object? obj) => obj is CameraEffectHandle other && Equals(other);

        public override int GetHashCode() => callback.GetHashCode();

        public static bool operator ==(CameraEffectHandle a, CameraEffectHandle b) => a.Equals(b);

        public static bool operator !=(CameraEffectHandle a, CameraEffectHandle b) => !a.Equals(b);

        private EffectCallback Callback => callback;
    }
}
