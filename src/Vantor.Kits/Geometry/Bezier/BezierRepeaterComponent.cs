/*
 * Turns repeater settings into the poses of copies along a Bezier path, without spawning anything.
 * Data joins the settings to a position and rotation, and enumerating it gives a PoseEnumerator
 * that works on its own copy of them. Each MoveNext pushes a cursor along the path and stores the
 * point and facing it reaches as a pose. Which template stands there is a separate, random choice
 * through GetRandomReference.
 */
using Vantor.Geometry;

namespace Vantor.Core.Components;

/// <summary>Describes copies of templates laid out along a path; the level editor places them.</summary>
public sealed class BezierRepeaterComponent : ComponentDefinition<BezierRepeaterComponent.Data>
{
    public enum StepType
    {
        /// <summary>A step in segment progress.</summary>
        Percentage = 0,

        /// <summary>A step in length, through the derivative where the cursor stands.</summary>
        SmallAccurate = 1,
    }

    [Serializable]
    public struct Step(StepType type, float value)
    {
        public StepType type = type;
        public float value = value;
    }

    /// <summary>
    /// The field defaults need new Repeater(); default(Repeater) skips them and leaves the step
    /// value and stepPerSpawn at zero.
    /// </summary>
    [Serializable]
    public struct Repeater()
    {
        private const float SmallestStep = 1e-5f;

        public Component[]? templateReferences;
        public Step sampleStep = new(StepType.Percentage, 0.1f);
        public int stepPerSpawn = 1;
        public BezierPath3D? path;

        public void EnsurePath()
        {
            if (path is null || path.Points is null)
                path = new BezierPath3D();
        }

        public readonly Component GetRandomReference() => Rng.Pick(templateReferences!);

        /// <summary>
        /// A null or empty array fails the pattern before All runs. stepPerSpawn must be positive
        /// because at zero MoveNext would take no step and return true forever.
        /// </summary>
        public readonly bool IsValid() =>
            templateReferences is [_, ..] references
            && references.All(reference => reference.IsAlive())
            && path is { Points.Count: >= 2 }
            && stepPerSpawn > 0
            && sampleStep.value >= SmallestStep;
    }

    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner
    {
        public Quaternion rotation = Quaternion.Identity;
        public Repeater repeater = new();

        public Quaternion Rotation
        {
            get => rotation;
            set => rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        /// <summary>The copies' places are for the editor; at run time the component has nothing to do.</summary>
        public override void Start(InitArgs initData) { }

        public PoseEnumerator GetEnumerator() => new(new Pose(position, rotation), repeater);
    }

    /// <summary>The poses of the copies, one each <see cref="Repeater.stepPerSpawn"/> steps, local to the owner.</summary>
    public struct PoseEnumerator
    {
        private readonly Pose _parent;
        private readonly Repeater _data;
        private BezierPath3D.SegmentEnumerator _enumerator;
        private Pose _current;

        public PoseEnumerator(Pose parent, Repeater data)
        {
            _parent = parent;
            _data = data;
            // _data is this struct's own copy, so a path made here never reaches the component's
            // repeater, while an existing path is the same shared object.
            _data.EnsurePath();
            _enumerator = _data.path!.GetEnumerator(1);
            _current = new Pose(Vector3.Zero, default);
        }

        public readonly Pose Current => _current;

        /// <summary>
        /// With the owner unrotated at (10, 0, 0), a copy at (1, 2, 0) lands at (11, 2, 0). A
        /// foreach yields Current, the local pose, instead.
        /// </summary>
        public readonly Pose WorldSpaceCurrent =>
            new(_parent.Position + _parent.Rotation * _current.Position, _parent.Rotation * _current.Rotation);

        public bool MoveNext()
        {
            // With stepPerSpawn 3, steps 1 to 3 give the first pose and 4 to 6 the second; if step
            // 8 fails, the walk ends and Current keeps the second pose.
            for (var i = 0; i < _data.stepPerSpawn; i++)
            {
                var moved =
                    _data.sampleStep.type == StepType.SmallAccurate
                        ? _enumerator.MoveBezierBySmallAmount(_data.sampleStep.value)
                        : _enumerator.MoveForwardByPercent(_data.sampleStep.value);
                if (!moved)
                    return false;
            }
            _current = new Pose(
                _enumerator.CurrentPoint,
                Quaternion.LookRotation(_enumerator.CurrentDirection, _enumerator.CurrentNormal)
            );
            return true;
        }
    }
}

/// <summary>Holds a repeater's settings on a scene object.</summary>
public sealed class BezierRepeater : Component
{
    public BezierRepeaterComponent.Repeater repeater = new();
}
