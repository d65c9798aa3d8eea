namespace Vantor.Platformer;

/// <summary>
/// How a side-view camera follows its target. Offsets are fractions of the frame's half size; each distance and rate
/// lies within 100 km, past which the camera's approach overflows.
/// </summary>
[Serializable]
public class Side2DCameraData
{
    [ValueRange(-1e5, 1e5)]
    public float maxZOffset = 25;

    /// <summary>Keep the camera's height during a jump, until the target leaves the snap band.</summary>
    public bool snapGround = true;

    [ValueRange(-1e5, 1e5)]
    public float snapBreakOffset = 0.7f;

    /// <summary>Half the width of the horizontal dead zone; below 0 the zone has no inside.</summary>
    [ValueRange(0, 1e5)]
    public float maxHorizonralOffsetRate = 0.2f;
    public Vector3 followForce = new(10, 10, 10);

    /// <summary>The camera's distance in front of the plane, in world units.</summary>
    [ValueRange(-1e5, 1e5)]
    public float zOffset = 15;

    /// <summary>The share of the target's distance from the centre that the camera follows, per axis.</summary>
    public Vector2 movementRate = Vector2.One;

    [ValueRange(-1e5, 1e5)]
    public float verticalOffset = -0.5f;

    [ValueRange(-1e5, 1e5)]
    public float horizontalOffset;

    [ValueRange(-1e5, 1e5)]
    public float verticalOffsetAir;
    public CenterData centerData;

    /// <summary>Run before the camera's own modifiers.</summary>
    public List<ISide2DCameraModifier>? modifiers;

    public Side2DCameraData Clone() => (Side2DCameraData)MemberwiseClone();

    /// <summary>The reference centre of the frame: an object while it exists, else a fixed point.</summary>
    public struct CenterData
    {
        private Transform? _centerObject;
        private Vector3 _pos;

        public Vector3 Position
        {
            readonly get => _centerObject.IsAlive() ? _centerObject.Position : _pos;
            set => (_pos, _centerObject) = (value, null);
        }

        public Transform? CenterObject
        {
            readonly get => _centerObject;
            set => _centerObject = value;
        }
    }
}
