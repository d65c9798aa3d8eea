namespace Vantor.Platformer;

/// <summary>Edits a side-view camera's goal every frame, as limits and shakes do.</summary>
public interface ISide2DCameraModifier
{
    void UpdatePosition(ref UpdateArgs args, ref UpdateData data);

    /// <summary>Where the camera and its target are.</summary>
    struct UpdateArgs
    {
        public Vector3 cameraPos;
        public Rect target;

        /// <summary>Half the frame's size.</summary>
        public Vector2 extends;
    }

    /// <summary>Where the camera is going.</summary>
    struct UpdateData
    {
        public Vector3 newPos;
        public Vector3 followForce;
        public Vector3 effectOffset;
        public Vector3 effectEulerRotation;
    }
}
