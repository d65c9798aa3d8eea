using Vantor.Core.Components;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>A level camera that follows a runner's anchor on the road, shifted by part of its side and up offsets.</summary>
public sealed partial class RoadCameraComponent : ComponentDefinition<RoadCameraComponent.Data>
{
    /// <summary>What the road cameras follow.</summary>
    public interface IRunner
    {
        Vector3 Velocity { get; }

        /// <summary>The runner's place on the road's centre line.</summary>
        Pose AnchorPose { get; }

        float SideOffset { get; }

        float UpOffset { get; }

        bool IsRunning { get; }
    }
}
