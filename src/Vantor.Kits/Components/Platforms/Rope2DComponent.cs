using Vantor.Geometry;

namespace Vantor.Core.Components;

/// <summary>
/// A physical rope through designer points, a line renderer plus with a body a piece, whose ends are hinged to the 2D
/// bodies that outputs 0 (the start) and 1 (the end) answer with.
/// </summary>
public sealed class Rope2DComponent : ComponentDefinition<Rope2DComponent.Data>
{
    public static class Outputs
    {
        /// <summary>Asked for the body the rope's first piece hangs from.</summary>
        public const int Start = 0;

        /// <summary>Asked for the body its last piece holds.</summary>
        public const int End = 1;
    }

    [Serializable]
    public sealed class Data : LogicComponentData, IVisualSpawner, ICheckedData
    {
        /// <summary>In the component's own space.</summary>
        public Vector2[] positions = [];

        /// <summary>The layer of every piece.</summary>
        [ValueRange(0, 31)]
        public int layer;

        public LineRendererPlus? lineRes;
        public LineRendererPlus.PhysicalProperties physics;

        [Transient]
        private LineRendererPlus? _instance;

        [Transient]
        private LineRendererPlus.PiecePhysics[] _bodies = [];

        public LineRendererPlus? Instance => _instance;

        public LineRendererPlus.PiecePhysics[] Bodies => _bodies;

        public string? FindFault() =>
            positions.Length < 2
                ? $"positions holds {positions.Length} point{(positions.Length == 1 ? "" : "s")}, where a rope runs "
                    + "between two or more"
                : null;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _instance = InitializeRope(initData.parentTr);
            InitializeBodies();
            AtNextPhysicsStep((_, _) => HandleConnections());
        }

        public LineRendererPlus? InitializeRope(Transform parent)
        {
            if (lineRes is null)
                return null;
            var line = lineRes.Instantiate(parent);
            line.Transform.LocalPosition = position;
            UpdateParameters(line);
            return line;
        }

        /// <summary>One piece between each two points, on the rope's layer.</summary>
        public void UpdateParameters(LineRendererPlus line)
        {
            if (positions.Length == 0)
                return;
            line.Initialize(positions, line.Width);
            foreach (var piece in line.GetPieces())
                piece.SceneObject.Layer = layer;
        }

        public void InitializeBodies()
        {
            if (_instance is not null)
                _bodies = _instance.AddPhysics(physics);
        }

        public void HandleConnections()
        {
            if (_instance is null)
                return;
            if (Fire(Outputs.Start) is Body2D start)
                Connect(0, 0, start);
            var last = _instance.PieceCount - 1;
            if (Fire(Outputs.End) is Body2D end)
                Connect(last, _instance[last], end);
        }

        /// <summary>Hinges a piece, at a height along it, to the target as they stand.</summary>
        public void Connect(int index, float offset, Body2D? target)
        {
            if (target is null || _instance is null)
                return;
            _instance
                .GetPiece(index)
                .SceneObject.Add<Hinge2D>(hinge =>
                {
                    hinge.Anchor = new Vector2(0, offset);
                    hinge.ConnectedAnchor = null;
                    hinge.ConnectedBody = target;
                });
        }
    }
}
