namespace Vantor.VuvorIdovudEveze.RoadGenerator;

public sealed partial class RunnerController
{
    public enum UpOffsetMode
    {
        AllignToRoad = 0,
        AllignToRoadRoot = 1,
    }

    public enum GravityMode
    {
        Global = 0,
        LocalToRoad = 1,
        None = -1,
    }

    public enum RotationUpdateMode
    {
        LookForward = 0,
        InputDirection = 1,
        InputBySpeed = 2,
        None = -1,
    }

    /// <summary>Bends one frame of a runner's motion; false takes it off the runner.</summary>
    public interface IModifier
    {
        /// <summary>Called once a frame with the seconds since it was added, the frame's move data and the runner's pose.</summary>
        bool Modify(float modifierTime, ref MoveData data, ref Pose pose, RunnerController controller);
    }

    /// <summary>The designer's motion values; each frame works on a fresh copy, which modifiers may change.</summary>
    [Serializable]
    public struct MoveData()
    {
        public float speed = 5;
        public float sideSpeed = 5;
        public float maxSideLimit = 3;
        public RotationUpdateMode rotatoinMode = RotationUpdateMode.LookForward;
        public GravityMode gravityMode = GravityMode.Global;
        public float gravityScale = 1;

        /// <summary>A rate per frame at 60 frames a second.</summary>
        public float rotationLerpAmount = 0.2f;
    }

    /// <summary>A modifier with the time it was added.</summary>
    public struct ModifierReference
    {
        public IModifier modifier;
        public float startTime;
    }

    /// <summary>The runner's modifiers, in the order they were added.</summary>
    public struct ModifierManager()
    {
        [Transient]
        private List<ModifierReference> _modifiers = [];

        public readonly int Count => _modifiers.Count;

        internal readonly List<ModifierReference> Modifiers => _modifiers;

        /// <summary>False when the same modifier is already on the list.</summary>
        public readonly bool AddModifier(IModifier modifier, float time)
        {
            foreach (var reference in _modifiers)
            {
                if (ReferenceEquals(reference.modifier, modifier))
                    return false;
            }
            _modifiers.Add(new ModifierReference { modifier = modifier, startTime = time });
            return true;
        }
    }

    /// <summary>The ray below the runner that finds the ground, and the times it is ignored.</summary>
    [Serializable]
    public struct GroundModule()
    {
        /// <summary>Kept for designers' data; nothing reads it.</summary>
        public float minOnGroundTime = 0.05f;
        public float groundCheckHeight = 0.3f;

        [Transient]
        private float _disableGroundUntil = float.NegativeInfinity;

        [Transient]
        private bool _onGround;

        public Vector3 GroundNormal { get; set; } = Vector3.UnitY;

        public readonly bool IsDisabled => Clock.Time < _disableGroundUntil;

        public readonly bool OnGround => !IsDisabled && _onGround;

        public void DisableGround(float time) =>
            _disableGroundUntil = MathF.Max(_disableGroundUntil, Clock.Time + time);

        /// <summary>Casts down the runner's own up axis against layer 0, ignoring triggers.</summary>
        public void Check(Transform runner)
        {
            GroundNormal = Vector3.UnitY;
            _onGround = false;
            if (IsDisabled)
                return;
            var ray = new Ray(runner.Position, (-runner.Up).Normalized);
            if (Physics3D.CastRay(ray, out var hit, groundCheckHeight, new QueryFilter(1, skipTriggers: true)))
            {
                _onGround = true;
                GroundNormal = hit.Normal;
            }
        }
    }
}
