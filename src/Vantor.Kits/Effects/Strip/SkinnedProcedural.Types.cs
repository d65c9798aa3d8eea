using System.Globalization;

namespace Vantor.Effects;

public sealed partial class SkinnedProcedural
{
    /// <summary>One bone of the strip and the height of the piece that it carries.</summary>
    public sealed class Piece
    {
        public readonly Transform tr;
        private readonly float _height;

        /// <summary>A new object named by the index, under the parent at (pos, 0).</summary>
        public Piece(Transform parent, Vector2 pos, Vector2 nextPos, int index)
        {
            _height = Vector2.Distance(nextPos, pos);
            tr = new SceneObject(index.ToString(CultureInfo.InvariantCulture)).Transform;
            tr.SetParent(parent, keepWorldPose: true);
            tr.LocalPosition = new Vector3(pos, 0);
            tr.LocalScale = Vector3.One;
        }

        public float Height => _height;
    }

    /// <summary>The bones that one piece's vertices are weighted to.</summary>
    public struct BoneIndexes
    {
        public int previous;
        public int current;
        public int next;
    }

    /// <summary>What the mesh builder needs, and its running state from piece to piece.</summary>
    public struct InputParams
    {
        public Material? material;
        public BoneIndexes bi;
        public int pieceIndex;
        public float weightValue;
        public float boneWidth;
        public float pieceLength;

        /// <summary>The height of the current piece.</summary>
        public float phe;
        public float startY;
        public Vector3 surfaceNormal;
        public float surfaceOffset;
        public float textureHeightMultiplayer;
        public float textureScale;
        public float uvxCenter;
        public float uvyStart;
    }
}
