using System.Runtime.CompilerServices;
using Vantor.Core.Components;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.RoadGenerator;

/// <summary>A template spawner whose copy stands on a spot of a road rather than under its parent.</summary>
public sealed class RoadElementTemplateSpawnerComponent : ComponentDefinition<RoadElementTemplateSpawnerComponent.Data>
{
    [Serializable]
    public sealed class Data : TemplateSpawnerComponent.Data
    {
        private static readonly PerRun<StrongBox<RoadTracker>> TempTracker = RoadPlacement.NewScratch();

        /// <summary>Set by the road editing tools.</summary>
        public RoadElementData roadElementData = new();

        /// <summary>The road comes first: it is this component's parent, whatever is set.</summary>
        public override ElementReference Parent
        {
            get => roadElementData.roadGenerator;
            set { }
        }

        /// <summary>Where the scratch tracker stands now.</summary>
        public Pose CurrentPos => TempTracker.Value.Value.Current;

        public Pose CalculateAnchorPose(InitArgs initData) =>
            RoadPlacement.CalculateAnchorPose(initData, roadElementData, TempTracker.Value);

        /// <summary>The component's own pose in the frame of the road at its spot.</summary>
        public Pose CalculatePose(InitArgs initData) =>
            new Pose(position, _rotation).GetTransformedBy(CalculateAnchorPose(initData));

        public override void Start(InitArgs initData)
        {
            // Like the plain spawner, one without a template places nothing; a road element says so, since its spot
            // on the road shows that a copy was meant there.
            if (res is null)
            {
                Log.Warning(
                    $"Level '{initData.player.LevelName}': the road element spawner on piece "
                        + $"{roadElementData.pieceIndex} of its road has no template (res), so it places nothing."
                );
                return;
            }
            var own = new Pose(position, _rotation);
            var placed = RoadPlacement.Place(res, initData, roadElementData, own, TempTracker.Value);
            _instance = placed.Copy.Transform;
            _instance.LocalScale = _scale;
            placed.Copy.SceneObject.SetActive(true);
            placed.Element?.SetTracker(initData.player, placed.Tracker, own);
            ComponentExtensionGroup.StartExtensions(placed.Copy.SceneObject, initData);
        }
    }
}
