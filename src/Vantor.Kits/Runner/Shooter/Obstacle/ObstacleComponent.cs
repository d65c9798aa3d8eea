using System.Runtime.CompilerServices;
using Vantor.RoadGenerator;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.ShooterRunner.Obstacle;

/// <summary>Places an obstacle on a spot of the road with its knock and its cost.</summary>
public sealed class ObstacleComponent : ComponentDefinition<ObstacleComponent.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner, IChild
    {
        private static readonly PerRun<StrongBox<RoadTracker>> TempTracker = RoadPlacement.NewScratch();

        public RoadElementData roadElementData = new();
        public SceneObject? obstacleRes;
        public Vector3 scale = Vector3.One;
        public Quaternion rotation = Quaternion.Identity;
        public Obstacle.ObstacleData obstacleData = new();

        [Stored]
        private LogicConnections? _connections;

        [Transient]
        private Obstacle? _obstacle;

        [Transient]
        private Component? _instance;

        public override LogicConnections? Connections
        {
            get => _connections;
            set => _connections = value;
        }

        public Quaternion Rotation
        {
            get => rotation;
            set => rotation = value;
        }

        public ElementReference Parent
        {
            get => roadElementData.roadGenerator;
            set { }
        }

        public override Transform? TemplateReference => obstacleRes?.Transform;

        public Obstacle? Obstacle => _obstacle;

        public override void Start(InitArgs initData)
        {
            if (obstacleRes is null)
                throw new InvalidDataException("An obstacle needs a template.");
            var player = initData.player;
            var placed = RoadPlacement.Place(
                obstacleRes.Transform,
                initData,
                roadElementData,
                new Pose(position, rotation),
                TempTracker.Value
            );
            _instance = placed.Copy;
            placed.Copy.Transform.LocalScale = scale;
            _obstacle = placed.Copy.SceneObject.Get<Obstacle>();
            _obstacle?.Init(obstacleData.Copy(), player);
            placed.Copy.SceneObject.SetActive(true);
            placed.Element?.SetTracker(player, placed.Tracker, placed.Final);
        }

        /// <summary>Logic: 0 the obstacle's transform, 1 shows and 2 hides it.</summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case 0:
                    return _instance?.Transform;
                case 1:
                case 2:
                    _instance?.SceneObject.SetActive(index == 1);
                    break;
            }
            return null;
        }
    }
}
