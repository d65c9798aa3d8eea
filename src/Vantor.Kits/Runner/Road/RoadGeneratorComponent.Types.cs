using Vantor.Geometry;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

public sealed partial class RoadGeneratorComponent
{
    /// <summary>A piece that sets its own end points and centre line; other pieces are measured from their mesh.</summary>
    public interface IRoadPiece
    {
        int EndPointCount { get; }

        /// <summary>An end point in the piece's own frame, facing out of the piece.</summary>
        Pose GetLocalEndPoint(int index);

        /// <summary>Fills the path with the piece's centre line in world coordinates.</summary>
        void UpdateBezier(BezierPath3D path, int endpoint1, int endpoint2);

        /// <summary>The pose at a percentage of the centre line, for the piece standing at <paramref name="pose"/>.</summary>
        Pose SampleFromPose(float percentage, Pose pose, int endpoint1, int endpoint2);
    }

    /// <summary>One piece of the road: which template, whether it is mirrored, and its copy once the road is built.</summary>
    [Serializable]
    public struct Item
    {
        [IndexInto(nameof(Data.templateReferences))]
        public int id;
        public bool flipZ;

        [Transient]
        public Component? instance;
    }

    /// <summary>A template of the palette with its entry and exit end poses in the template's frame.</summary>
    [Serializable]
    public struct ComponentRef
    {
        [Required]
        public Component? res;

        [Transient]
        private Pose _start;

        [Transient]
        private Pose _end;

        [Transient]
        private IRoadPiece? _roadPiece;

        public readonly Pose StartPose => _start;

        public readonly Pose EndPose => _end;

        internal readonly IRoadPiece? RoadPiece => _roadPiece;

        /// <summary>Reads the end poses; a template without a piece or a mesh fails. The cubicness is not used.</summary>
        public bool Init(float defaultCubicness)
        {
            if (res is null)
                return false;
            if (res is IRoadPiece piece)
            {
                _roadPiece = piece;
                _start = piece.GetLocalEndPoint(0);
                _end = piece.GetLocalEndPoint(1);
                return true;
            }
            _roadPiece = null;
            if (res.FindInChildren<MeshRenderer>(includeInactive: true)?.Mesh is not { } mesh)
                return false;
            var bounds = mesh.Bounds;
            var (center, extent) = (bounds.Center.Z, bounds.Extents.Z);
            _start = new Pose(new Vector3(0, 0, center - extent), Quaternion.LookRotation(Vector3.Back));
            _end = new Pose(new Vector3(0, 0, center + extent), Quaternion.Identity);
            return true;
        }

        /// <summary>The pose at a percentage along the piece, for its copy standing at <paramref name="pose"/>.</summary>
        public readonly Pose SampleFromPose(Data road, float percentage, Pose pose) =>
            _roadPiece is { } piece
                ? piece.SampleFromPose(percentage, pose, 0, 1)
                : SampleBezier(
                    _start.GetTransformedBy(pose),
                    _end.GetTransformedBy(pose),
                    road.defaultCubicness,
                    percentage
                );

        public override readonly string ToString() => res is null ? "" : res.Name;
    }

    /// <summary>Walks the road's layout piece by piece without copies, as building lays it out.</summary>
    public struct ItemEnumerator
    {
        private readonly Data _data;
        private int _index;
        private Pose _currentPose;
        private Pose _lastItemPose;

        public ItemEnumerator(Data data)
        {
            _data = data;
            _index = -1;
            _currentPose = new Pose(data.position, data.rotation);
            _lastItemPose = Pose.Identity;
        }

        public readonly int CurrentIndex => _index;

        /// <summary>The running pose: the exit of the last piece stepped over.</summary>
        public Pose Current
        {
            readonly get => _currentPose;
            set => _currentPose = value;
        }

        /// <summary>Where the last piece stepped over stands.</summary>
        public readonly Pose LastItemPose => _lastItemPose;

        public bool MoveNext()
        {
            _index++;
            if (_index >= _data.items.Length)
                return false;
            var reference = _data.templateReferences[_data.items[_index].id];
            _lastItemPose = Data.IteratePose(
                reference.res!.Transform.LocalScale,
                reference.StartPose,
                reference.EndPose,
                ref _currentPose
            );
            return true;
        }
    }
}
