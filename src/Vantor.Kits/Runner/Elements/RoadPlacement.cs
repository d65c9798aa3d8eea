using System.Runtime.CompilerServices;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.RoadGenerator;

/// <summary>
/// How the runner kits put a copy of a template on a spot of a road: under the level player, at the component's own
/// pose in the frame of the road's pose at that spot.
/// </summary>
public static class RoadPlacement
{
    /// <summary>A copied template and what it was placed with.</summary>
    public readonly record struct Placed(Component Copy, IRoadElement? Element, RoadTracker Tracker, Pose Final);

    /// <summary>
    /// Copies the template under the level player, hidden, and poses it. A copy that is a road element gets a tracker
    /// of its own at the spot; otherwise the class's scratch tracker finds the spot.
    /// </summary>
    public static Placed Place(
        Component template,
        BaseComponent.InitArgs initData,
        RoadElementData spot,
        Pose own,
        StrongBox<RoadTracker> scratch
    )
    {
        var copy = template.Instantiate(initData.player.Transform);
        copy.SceneObject.SetActive(false);
        var element = copy.SceneObject.Get<IRoadElement>();
        Pose anchor;
        var tracker = default(RoadTracker);
        if (element is not null)
        {
            tracker = spot.CreateTracker(initData);
            anchor = tracker.Current;
        }
        else
            anchor = CalculateAnchorPose(initData, spot, scratch);
        var final = own.GetTransformedBy(anchor);
        copy.Transform.SetLocalPose(final);
        return new Placed(copy, element, tracker, final);
    }

    /// <summary>The road's pose at the spot: on the centre line, facing along the road, with its normal as up.</summary>
    public static Pose CalculateAnchorPose(
        BaseComponent.InitArgs initData,
        RoadElementData spot,
        StrongBox<RoadTracker> scratch
    )
    {
        spot.UpdateTracker(initData, ref scratch.Value);
        return scratch.Value.Current;
    }

    /// <summary>One scratch tracker a component class, made fresh for every run.</summary>
    public static PerRun<StrongBox<RoadTracker>> NewScratch() => new(() => new StrongBox<RoadTracker>());
}
