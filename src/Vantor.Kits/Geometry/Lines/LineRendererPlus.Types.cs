namespace Vantor.Geometry;

public partial class LineRendererPlus
{
    /// <summary>A pending rebuild; each level includes the ones below it.</summary>
    public enum ReconstructMode
    {
        None = 0,
        ReconstructColors = 1,
        ReconstructMesh = 2,
        ReconstructPieces = 3,
        ReconstructAll = 4,
    }

    /// <summary>How many bones move each vertex: two, or three.</summary>
    public enum QualityMode
    {
        Bone2 = 0,
        Bone4 = 1,
    }

    [Serializable]
    public struct Piece
    {
        public float length;
    }

    /// <summary>The strip's art: caps at both ends and a middle that is repeated or looped.</summary>
    [Serializable]
    public struct Sprites
    {
        public Sprite? middle;
        public Sprite? bottom;
        public Sprite? top;
        public bool loopMiddle;
    }

    [Serializable]
    public struct PhysicalProperties
    {
        public float pieceMass;
        public float thicknessMultiplayer;
        public float pieceDrag;
        public bool hasCollider;
    }

    public struct PiecePhysics
    {
        public Body2D body;
        public PillCollider? collider;
    }

    /// <summary>
    /// The walk along the line while the strip is built: which piece it is on, how far along, and which of the
    /// piece's stitches comes next. It starts on piece 0's last stitch, so its first move measures piece 0.
    /// </summary>
    public struct StichProgress
    {
        public int boneIndex;
        public float offset;
        private float _height;
        private readonly float[] _stitchPositions;
        private int _nextStitch;
        private float _prevLength;

        public StichProgress(float[] stitchPositions)
        {
            _stitchPositions = stitchPositions;
            _nextStitch = stitchPositions.Length - 1;
        }

        /// <summary>How far the walk is into its current piece.</summary>
        public readonly float Height => _height;

        /// <summary>
        /// Moves towards a distance from the line's start, stopping at the next stitch on the way. True when it
        /// stopped at a stitch, false when it reached the target or the line's end.
        /// </summary>
        public bool MoveProgress(float target, LineRendererPlus line)
        {
            var length = line[boneIndex];
            if (_nextStitch == _stitchPositions.Length)
            {
                _prevLength += length;
                _nextStitch = 0;
                boneIndex++;
                if (boneIndex >= line.PieceCount)
                {
                    offset = _prevLength;
                    _height = length;
                    boneIndex = line.PieceCount - 1;
                    return false;
                }
                // The new piece's stitches are fractions of its own length.
                length = line[boneIndex];
            }
            _height = length * _stitchPositions[_nextStitch];
            if (_prevLength + _height >= target)
            {
                offset = target;
                _height = target - _prevLength;
                return false;
            }
            offset = _prevLength + _height;
            _nextStitch++;
            return true;
        }

        /// <summary>The bones that move a vertex at the walk's place, by how far it is into its piece.</summary>
        public readonly MeshBuilder.BoneWeight GetBoneWeight(LineRendererPlus line)
        {
            var t = _height / line[boneIndex];
            var i = boneIndex;
            var last = line.PieceCount - 1;
            if (line.Quality == QualityMode.Bone4)
                return new MeshBuilder.BoneWeight
                {
                    boneIndex0 = Math.Max(i - 1, 0),
                    boneIndex1 = i,
                    boneIndex2 = Math.Min(i + 1, last),
                    weight0 = 0.5f - t / 2,
                    weight1 = 0.5f,
                    weight2 = t / 2,
                };
            return t < 0.5f
                ? new MeshBuilder.BoneWeight
                {
                    boneIndex0 = Math.Max(i - 1, 0),
                    boneIndex1 = i,
                    weight0 = 0.5f - t,
                    weight1 = 0.5f + t,
                }
                : new MeshBuilder.BoneWeight
                {
                    boneIndex0 = i,
                    boneIndex1 = Math.Min(i + 1, last),
                    weight0 = 1.5f - t,
                    weight1 = t - 0.5f,
                };
        }
    }
}
