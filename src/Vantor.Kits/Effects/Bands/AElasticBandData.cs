namespace Vantor.Effects;

/// <summary>
/// A band of point masses joined by springs in the x/y plane, stepped explicitly. The step never moves the two end
/// masses: one follows the band's object, the other stays where it was put.
/// </summary>
public abstract class AElasticBandData
{
    /// <summary>The pull of every mass toward the world origin, and the viscous damping, per second.</summary>
    private const float OriginPull = 0.1f;
    private const float Damping = 0.01f;

    public Mass[] Masses = [];
    public Spring[] Springs = [];
    public float SpringConstant;
    public float DragScale = 1;
    public float GravityScale;

    private Vector2[]? _points;

    /// <summary>Each mass's centre, in a buffer that is reused while the mass count stays the same.</summary>
    public Vector2[] Points
    {
        get
        {
            if (_points is null || _points.Length != Masses.Length)
                _points = new Vector2[Masses.Length];
            for (var i = 0; i < Masses.Length; i++)
                _points[i] = Masses[i].center;
            return _points;
        }
    }

    public abstract Vector2 EndPoint { get; set; }

    public abstract Vector2 StartPoint { get; set; }

    /// <summary>Steps every interior mass by gravity and velocity, then every spring's ends by its force.</summary>
    public virtual void Update(float deltaTime)
    {
        var gravity = Physics3D.Gravity;
        var fall = new Vector2(gravity.X, gravity.Y) * deltaTime * GravityScale;
        for (var i = 1; i < Masses.Length - 1; i++)
        {
            ref var mass = ref Masses[i];
            mass.center += fall;
            mass.center += mass.velocity * deltaTime;
        }
        for (var s = 0; s < Springs.Length; s++)
        {
            var force = GetSpringForce(s);
            ref var a = ref Masses[Springs[s].oneEnd];
            a.velocity +=
                force * deltaTime / a.mass
                - OriginPull * deltaTime * a.center.Normalized
                - Damping * deltaTime * a.velocity;
            a.velocity *= DragScale;
            ref var b = ref Masses[Springs[s].otherEnd];
            b.velocity -=
                force * deltaTime / b.mass
                + OriginPull * deltaTime * b.center.Normalized
                + Damping * deltaTime * b.velocity;
            b.velocity *= DragScale;
        }
    }

    /// <summary>Collapses the band onto one of its ends.</summary>
    public abstract void Snapback(bool isToAnchor);

    /// <summary>Builds the masses and springs; only x and y of the positions count.</summary>
    public abstract void PrepareBand(Vector3 anchorPos, Vector3 otherAnchorPos, ElasticBand.Settings settings);

    /// <summary>
    /// The force on spring i's first end; its other end gets the negative. Two masses on one point have no direction
    /// between them, and push each other nowhere.
    /// </summary>
    public Vector2 GetSpringForce(int i)
    {
        var spring = Springs[i];
        var d = Masses[spring.oneEnd].center - Masses[spring.otherEnd].center;
        var length = d.Length();
        return d.Normalized * spring.springConstant * (spring.restingLength - length);
    }

    /// <summary>A velocity factor from 1 (no drag) down to 0.8 (a drag of 10000 or more).</summary>
    public static float GetDragScale(float dragValue)
    {
        var t = Math.Clamp(dragValue, 0, 10000) / 10000;
        return 1 + (0.8f - 1) * t;
    }
}
