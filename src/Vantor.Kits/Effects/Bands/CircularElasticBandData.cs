/*
 * Lays masses evenly on a circle and joins each pair with a spring, leaving the stepping to the
 * base class's Update. Both constructors end in PrepareBand, which replaces the arrays and sets
 * the scales. Update's position loop skips mass 0, so that mass moves only when StartPoint or
 * EndPoint is set.
 */
namespace Vantor.Effects;

/// <summary>A ring in which every mass is tied to every other; mass 0 is both of its ends.</summary>
public sealed class CircularElasticBandData : AElasticBandData
{
    /// <summary>Mass 0 starts on the anchor, and follows the band's object from its first frame on.</summary>
    public CircularElasticBandData(Vector3 anchorPoint, ElasticBand.Settings settings) =>
        PrepareBand(anchorPoint, anchorPoint, settings);

    public CircularElasticBandData(
        Vector3 anchorPoint,
        float mass,
        int numberOfSpring,
        int width,
        float springConstant,
        float gravityScale,
        int drag
    )
        : this(
            anchorPoint,
            new ElasticBand.Settings
            {
                type = ElasticBand.DataType.Circlar,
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
        get => Masses[0].center;
        set => Masses[0].center = value;
    }

    public override void PrepareBand(Vector3 anchorPos, Vector3 otherAnchorPos, ElasticBand.Settings settings)
    {
        // Mass 0 must exist for the end points; a single mass gets no springs.
        var n = Math.Max(settings.numberOfSpring, 1);
        float width = settings.width;
        Masses = new Mass[n];
        for (var i = 0; i < n; i++)
        {
            // The circle has radius width / 4 around (width / 2, width / 2): with n = 4 and width
            // 4, mass 1 is at 90 degrees, at (3, 2).
            var angle = 1f / n * i * 2 * MathF.PI;
            var center = (new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 0.25f + new Vector2(0.5f)) * width;
            Masses[i] = new Mass(center, Vector2.One, 1);
        }
        // One spring per unordered pair, so 10 masses take 45; starting j at i + 1 fills the array
        // exactly.
        Springs = new Spring[n * (n - 1) / 2];
        var next = 0;
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                // Measured before mass 0 moves to the anchor, so the springs keep the even circle
                // as their rest shape.
                var rest = Vector2.Distance(Masses[i].center, Masses[j].center);
                Springs[next++] = new Spring(i, j, rest, settings.springConstant);
            }
        }
        SpringConstant = settings.springConstant;
        DragScale = GetDragScale(settings.drag);
        GravityScale = settings.gravityScale;
        // Both setters write mass 0, so the order matters: anchorPos, written last, is what stays.
        StartPoint = new Vector2(otherAnchorPos.X, otherAnchorPos.Y);
        EndPoint = new Vector2(anchorPos.X, anchorPos.Y);
    }

    /// <summary>A ring has no end to collapse onto: the request is reported and nothing changes.</summary>
    public override void Snapback(bool isToAnchor) => Log.Error("A circular elastic band cannot snap back.");
}
