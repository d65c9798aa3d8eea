/*
 * Places a copy of the template on the road when the component starts, scales it, hands its
 * Obstacle the knock data and the level, and only then switches it on, so that touches find this
 * data in place.
 */
using System.Runtime.CompilerServices;
using Vantor.RoadGenerator;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.ShooterRunner.Obstacle;

/// <summary>Places an obstacle on a spot of the road with its knock and its cost.</summary>
public sealed class ObstacleComponent : ComponentDefinition<ObstacleComponent.Data>
{
    [Serializable]
    public sealed class Data : RoadPlacedData
    {
        private static readonly PerRun<StrongBox<RoadTracker>> TempTracker = RoadPlacement.NewScratch();

        [Required]
        public SceneObject? obstacleRes;
        public Vector3 scale = Vector3.One;
        public Obstacle.ObstacleData obstacleData = new();

        [Transient]
        private Obstacle? _obstacle;

        public override Transform? TemplateReference => obstacleRes?.Transform;

        public Obstacle? Obstacle => _obstacle;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (obstacleRes is null)
                throw new InvalidDataException("An obstacle needs a template.");
            var player = initData.player;
            var placed = Place(obstacleRes.Transform, initData, TempTracker.Value);
            placed.Copy.Transform.LocalScale = scale;
            _obstacle = placed.Copy.SceneObject.Get<Obstacle>();
            // Touches count up inside the data, so the obstacle gets a copy; sharing the
            // definition's own, a second Start with hitCount 3 would begin at the used-up count
            // and end after one touch.
            _obstacle?.Init(obstacleData.Copy(), player);
            placed.Copy.SceneObject.SetActive(true);
            placed.Element?.SetTracker(player, placed.Tracker, placed.Final);
        }
    }
}
