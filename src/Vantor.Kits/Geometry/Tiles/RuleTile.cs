namespace Vantor.Geometry;

/// <summary>
/// Draws every cell of one tile id as a copy of its default sprite, all in one mesh. Its neighbour rules are designer
/// data for the level editor; the run time does not match them.
/// </summary>
public class RuleTile : DataAsset, IPieceVisualizer
{
    public static readonly int c_Neighbor = 8;

    public List<Rule> rules = [];
    public Material? material;
    public Sprite? defaultSprite;

    public static Type NeighborType => typeof(Rule.Neighbor);

    public IPieceRenderer Visualize(GridInfo gi, Vector3 offset, int decorIndex, bool final, Transform parent)
    {
        var tile = Scene.Spawn("tile").Transform;
        tile.SetParent(parent, keepWorldPose: false);
        var mesh = tile.SceneObject.Add<Tilemesh>();
        mesh.UpdateMesh(gi, material, decorIndex, this, offset);
        return mesh;
    }

    public void UpdateData(IPieceRenderer renderer, GridInfo gi, Vector3 offset, int decorIndex, bool final) =>
        ((Tilemesh)renderer).UpdateMesh(gi, material, decorIndex, this, offset);

    /// <summary>Redraws every cell of the grid with the tile mesh's current sprite.</summary>
    public void UpdateVisuals(IPieceRenderer obj, GridInfo gi)
    {
        if (obj.Transform.SceneObject.Components.OfType<Tilemesh>().FirstOrDefault() is { } mesh)
            mesh.UpdateMesh(gi, material);
    }

    /// <summary>Rule tiles redraw only through the forms that are told their offset.</summary>
    public void UpdateVisuals(IPieceRenderer obj, GridInfo gi, int decorIndex) =>
        throw new NotSupportedException("A rule tile is redrawn with UpdateData or UpdateVisuals(renderer, grid).");

    public bool SupportCollider() => false;

    public void UpdateCollider(IPieceRenderer renderer) { }

    /// <summary>A neighbour pattern and what it draws, kept for the level editor.</summary>
    [Serializable]
    public sealed class Rule
    {
        public Sprite? sprite;
        public int[] neighbors = new int[c_Neighbor];
        public Sprite?[] sprites = new Sprite?[1];
        public OutputSprite outputSprite;
        public float noiseScale;
        public Transform ruleTransform;
        public Transform randomTransform;
        public float animationSpeed;
        public TileCollider.ColliderTypes colliderType;

        public enum OutputSprite
        {
            Single = 0,
            Random = 1,
            Animation = 2,
        }

        public enum Transform
        {
            Fixed = 0,
            Rotated = 1,
            MirrorX = 2,
            MirrorY = 3,
        }

        public static class Neighbor
        {
            public const int DontCare = 0;
            public const int This = 1;
            public const int NotThis = 2;
        }
    }
}
