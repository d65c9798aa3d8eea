using Vantor.Geometry;

namespace Vantor.Core.Components;

/// <summary>
/// A tile layer stored as rectangles of decoration ids. Each id is drawn by the piece visualizer that the level's
/// decoration set gives it, and every rectangle becomes a box collider on the level's physics root.
/// </summary>
public sealed class TilemapComponent : ComponentDefinition<TilemapComponent.Data>
{
    /// <summary>What a layer was drawn with: its transform and a renderer for each id.</summary>
    public sealed class RendererList(Transform transform)
    {
        public Dictionary<int, IPieceRenderer> Data { get; } = [];

        public Transform Transform { get; } = transform;
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        /// <summary>All layers fill this one grid in turn, so building a layer allocates no grid of its own.</summary>
        private static readonly PerRun<GridInfo> SharedGrid = new(() => new GridInfo());

        public Piece.Atom[] atoms = [];

        /// <summary>Refuses a layer with a tile that the level's decoration set cannot draw, before any is drawn.</summary>
        public override void Load(LevelPlayer.LoadArgs loadArgs)
        {
            base.Load(loadArgs);
            var set = loadArgs.levelPlayer.level?.decorationSet is { } link && link.HasValidKey() ? link.Value : null;
            for (var i = 0; i < atoms.Length; i++)
            {
                int id = atoms[i].decorationID;
                if (id < 0 || set?.GetPieceVisualizer(id) is null)
                    throw new InvalidDataException(
                        $"atoms[{i}].decorationID is {id}, which the level's decoration set lacks"
                    );
            }
        }

        public override void Start(InitArgs initData)
        {
            var player = initData.player;
            CreateRenderer(player.level, player.DecorationRoot, position);
            GenerateColliders(player.PhysicsRoot, position);
        }

        /// <summary>The cells' bounding rectangle, whichever way each atom's sides run.</summary>
        public Piece.RectInt SelfRect
        {
            get
            {
                if (atoms.Length == 0)
                    return default;
                int xMin = int.MaxValue,
                    yMin = int.MaxValue,
                    xMax = int.MinValue,
                    yMax = int.MinValue;
                foreach (var atom in atoms)
                {
                    xMin = Math.Min(xMin, atom.rectangle.xMin);
                    yMin = Math.Min(yMin, atom.rectangle.yMin);
                    xMax = Math.Max(xMax, atom.rectangle.xMax);
                    yMax = Math.Max(yMax, atom.rectangle.yMax);
                }
                return new Piece.RectInt(xMin, yMin, xMax - xMin, yMax - yMin);
            }
        }

        /// <summary>Draws each id that occurs, ascending, through the level's decoration set.</summary>
        public RendererList CreateRenderer(Level? level, Transform parent, Vector3 offset)
        {
            var root = Scene.Spawn("renderer").Transform;
            root.SetParent(parent, keepWorldPose: false);
            var list = new RendererList(root);
            var grid = FillGrid();
            foreach (var id in grid.GetExistingIndexes())
                list.Data[id] = VisualizerFor(level, id).Visualize(grid, offset, id, true, root);
            return list;
        }

        /// <summary>Brings the drawing up to date after the atoms changed, for editing a level while it plays.</summary>
        public void UpdateRenderer(Level? level, RendererList rendererList, Vector3 position)
        {
            var grid = FillGrid();
            foreach (var id in grid.GetExistingIndexes())
            {
                if (!rendererList.Data.ContainsKey(id))
                    rendererList.Data[id] = VisualizerFor(level, id)
                        .Visualize(grid, position, id, false, rendererList.Transform);
            }
            foreach (var (id, renderer) in rendererList.Data)
                VisualizerFor(level, id).UpdateVisuals(renderer, grid, id);
            grid.Clear();
        }

        /// <summary>A box for each atom, its cells centred on whole numbers, shifted once by the layer's place.</summary>
        public void GenerateColliders(Transform? root, Vector3 offset)
        {
            if (root is null)
                return;
            foreach (var atom in atoms)
            {
                var rect = atom.rectangle;
                var centre = new Vector2(rect.x + rect.size.X / 2f - 0.5f, rect.y + rect.size.Y / 2f - 0.5f);
                root.SceneObject.Add<RectCollider>(box =>
                {
                    box.Size = new Vector2(Math.Abs(rect.size.X), Math.Abs(rect.size.Y));
                    box.Offset = centre + offset.XY;
                });
            }
        }

        // The shared grid is cleared before it is filled: one left as the last layer built it would draw that layer
        // a second time under this one.
        private GridInfo FillGrid()
        {
            var grid = SharedGrid.Value;
            grid.Clear();
            grid.Init(atoms);
            return grid;
        }

        /// <summary>Every id that a layer uses must have a visualizer in the level's decoration set.</summary>
        private static IPieceVisualizer VisualizerFor(Level? level, int id) =>
            level?.decorationSet is { } link
            && link.HasValidKey()
            && link.Value.GetPieceVisualizer(id) is { } visualizer
                ? visualizer
                : throw new InvalidDataException($"The level's decoration set has no piece visualizer for tile {id}.");
    }
}
