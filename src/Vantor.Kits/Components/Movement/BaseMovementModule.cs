namespace Vantor.Core.Components;

/// <summary>A path for 2D bodies: x, y and optionally angle curves over a duration, placed by the component's pose.</summary>
public abstract class BaseMovementModule<T> : ComponentDefinition<T>
    where T : BaseMovementModule<T>.BaseData
{
    public enum Mode
    {
        Normal = 0,
        Loop = 1,
        ContinueFromEnd = 2,
        ResetOnFinish = 3,
    }

    /// <summary>The heading of a rotation in the plane: where it turns the x axis, in degrees.</summary>
    public static float ConvertToAngle(Quaternion rotation)
    {
        var x = rotation * Vector3.UnitX;
        return MathF.Atan2(x.Y, x.X) * MathX.Rad2Deg;
    }

    [Serializable]
    public struct PoseCurve()
    {
        public Curve x;
        public Curve y;
        public Curve angle;
        public bool hasAngle;
        public float duration = 2;

        /// <summary>A path without keys gets empty curves; then each curve is readied, afresh when forced.</summary>
        public void Ensure(bool forced)
        {
            if (!x.IsValid)
                (x, y, angle) = (Curve.New(), Curve.New(), Curve.New());
            // A path drawn without an angle may hold no angle keys at all, which could not be readied.
            if (!angle.IsValid)
                angle = Curve.New();
            x.EnsureInit(forced);
            y.EnsureInit(forced);
            angle.EnsureInit(forced);
        }

        public readonly Vector2 EvaluatePosition(float t) => new(x.Evaluate(t), y.Evaluate(t));

        public readonly float EvaluateAngle(float t) => angle.Evaluate(t);
    }

    /// <summary>One moved body: where it is on the curve, at what speed, and how far its passes have carried it.</summary>
    public struct MovingObject
    {
        public float time;
        public Body2D? body;

        /// <summary>1 forward, -1 backward, 0 stopped; other values scale.</summary>
        public float velocity;

        /// <summary>The last step set a velocity.</summary>
        public bool updated;
        public Vector2 offset;
    }

    [Serializable]
    public abstract class BaseData : LogicComponentData, IRotationOwner
    {
        public PoseCurve poseCurve = new();

        public Quaternion _rotation = Quaternion.Identity;

        [Transient]
        protected float _cachedAngle;

        public virtual Quaternion Rotation
        {
            get => _rotation;
            set => _rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _cachedAngle = ConvertToAngle(_rotation);
        }

        public void EnsureData() => poseCurve.Ensure(false);

        public Vector2 EvaluatePosition(float time, Vector2 offset)
        {
            var p = poseCurve.EvaluatePosition(time) + offset;
            return (_rotation * new Vector3(p, 0)).XY + position.XY;
        }

        public float EvaluateAngle(float time) => poseCurve.EvaluateAngle(time) + _cachedAngle;

        /// <summary>Puts the body on the curve at once, the one time the module moves a body other than by velocity.</summary>
        public void UpdatePose(MovingObject movingObject)
        {
            if (movingObject.body is not { } body)
                return;
            var transform = body.Transform;
            transform.Position = new Vector3(
                EvaluatePosition(movingObject.time, movingObject.offset),
                transform.Position.Z
            );
            if (poseCurve.hasAngle)
                transform.Rotation = Quaternion.CreateFromAxisAngle(
                    Vector3.UnitZ,
                    EvaluateAngle(movingObject.time) * MathX.Deg2Rad
                );
        }
    }
}
