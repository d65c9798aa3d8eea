/*
 * Builds a band as a row of masses, each joined to the next by a spring. Both constructors end in
 * PrepareBand, which lays out the row, measures the springs and only then places the two ends.
 * StartPoint and EndPoint read and write the masses themselves, so Masses must be filled first.
 */
namespace Vantor.Effects;

/// <summary>An open chain: mass 0 is the moving end, the last mass the fixed one.</summary>
public sealed class LinearElasticBandData : AElasticBandData
{
    /// <summary>Both ends start on the anchor; the moving end leaves it at the band's first frame.</summary>
    public LinearElasticBandData(Vector3 anchorPoint, ElasticBand.Settings settings) =>
        PrepareBand(anchorPoint, anchorPoint, settings);

    public LinearElasticBandData(
        Vector3 anchorPoint,
        float mass,
        int numberOfSpring,
        int width,
        float springConstant,
        float gravityScale,
        float drag
    )
        : this(
            anchorPoint,
            new ElasticBand.Settings
            {
                type = ElasticBand.DataType.Linear,
                mass = mass,
                numberOfSpring = numberOfSpring,
                width = width,
                springConstant = springConstant,
                gravityScale = gravityScale,
                drag = drag,
            }
        ) { }

    public override Vector2 EndPoint
    {
        get => Masses[0].center;
        set => Masses[0].center = value;
    }

    public override Vector2 StartPoint
    {
        get => Masses[^1].center;
        set => Masses[^1].center = value;
    }

    public override void PrepareBand(Vector3 anchorPos, Vector3 otherAnchorPos, ElasticBand.Settings settings)
    {
        // The setting counts masses: 4 gives 4 masses and 3 springs. Zero or less becomes 1, with
        // no spring and one mass as both ends.
        var n = Math.Max(settings.numberOfSpring, 1);
        float width = settings.width;
        Masses = new Mass[n];
        for (var i = 0; i < n; i++)
            Masses[i] = new Mass(new Vector2(width / n * i, 0), Vector2.Zero, 1);
        Springs = new Spring[n - 1];
        for (var i = 0; i < n - 1; i++)
        {
            // Measured on the even row, before the ends move below, so each rest length is width /
            // n: 2 for width 8 and 4 masses.
            var rest = Vector2.Distance(Masses[i].center, Masses[i + 1].center);
            Springs[i] = new Spring(i, i + 1, rest, settings.springConstant);
        }
        SpringConstant = settings.springConstant;
        DragScale = GetDragScale(settings.drag);
        GravityScale = settings.gravityScale;
        StartPoint = new Vector2(anchorPos.X, anchorPos.Y);
        EndPoint = new Vector2(otherAnchorPos.X, otherAnchorPos.Y);
    }

    public override void Snapback(bool isToAnchor)
    {
        // Taken before the loop, which overwrites the end it comes from; velocities stay as they
        // are.
        var target = isToAnchor ? StartPoint : EndPoint;
        for (var i = 0; i < Masses.Length; i++)
            Masses[i].center = target;
    }
}
