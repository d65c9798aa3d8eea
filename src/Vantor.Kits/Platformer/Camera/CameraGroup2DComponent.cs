namespace Vantor.Platformer;

/// <summary>A camera area that builds its settings from a few group values.</summary>
public sealed class CameraGroup2DComponent : ComponentDefinition<CameraGroup2DComponent.Data>
{
    [Serializable]
    public sealed class Data : Camera2DComponent.BaseData
    {
        public float maxZOffset = 25;
        public bool snapGround;
        public float snapBreakOffset = 0.7f;

        [ValueRange(0, 1e5)]
        public float maxHorizonralOffsetRate = 0.2f;
        public Vector3 followForce = new(10, 10, 10);

        /// <summary>Settings for points along the group, carried with it; the camera steers by the copied values alone.</summary>
        public List<DynamicData> points = [];

        public override void Start(InitArgs initData) =>
            Start(
                initData,
                new Side2DCameraData
                {
                    maxZOffset = maxZOffset,
                    snapGround = snapGround,
                    snapBreakOffset = snapBreakOffset,
                    maxHorizonralOffsetRate = maxHorizonralOffsetRate,
                    followForce = followForce,
                }
            );
    }

    [Serializable]
    public struct DynamicData
    {
        public float zOffset;
        public Vector2 movementRate;
        public float verticalOffset;
        public float horizontalOffset;
        public float verticalOffsetAir;
    }
}
