/*
 * Checks the elastic band's data classes without drawing them: drag scaling, how masses are laid
 * out and tied by springs, one gravity step, and snapping back. Shape builds the settings, which a
 * linear band takes both in its constructor and again in PrepareBand. PrepareBand sets the start
 * and end points, and Update then advances the masses by a time step. The tests read the result
 * through Points, Springs and Masses.
 */
using Vantor.Effects;

namespace Vantor.Kits.Tests;

public sealed class ElasticBandTests : EngineTest
{
    private static ElasticBand.Settings Shape(int masses, int width, float k = 10, float gravity = 0) =>
        new()
        {
            numberOfSpring = masses,
            width = width,
            springConstant = k,
            gravityScale = gravity,
        };

    /// <summary>
    /// A straight line through 0 and 5000 would give 0.6 at 20000, so that row pins the floor of
    /// 0.8, and -3 pins the ceiling of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5000, 0.9f)]
    [InlineData(20000, 0.8f)]
    [InlineData(-3, 1)]
    public void DragScalesFromOneDownToFourFifths(float drag, float scale) =>
        Assert.Equal(scale, AElasticBandData.GetDragScale(drag), 1e-6f);

    [Fact]
    public void ALinearBandLaysItsMassesAlongXAndTiesNeighbours()
    {
        // Spacing is width over mass count, 10 / 5 = 2, so the last mass lies at 8, where the
        // start point is put.
        var band = new LinearElasticBandData(Vector3.Zero, Shape(5, 10));
        band.PrepareBand(new(8, 0, 0), Vector3.Zero, Shape(5, 10));

        Assert.Equal([0, 2, 4, 6, 8], band.Points.Select(p => p.X));
        Assert.Equal([(0, 1), (1, 2), (2, 3), (3, 4)], band.Springs.Select(s => (s.oneEnd, s.otherEnd)));
        Assert.All(band.Springs, s => Assert.Equal(2, s.restingLength, 1e-6f));
        Assert.Same(band.Points, band.Points);
    }

    [Fact]
    public void ACircularBandTiesEveryPairOfItsSquare()
    {
        var band = new CircularElasticBandData(Vector3.Zero, Shape(4, 4));

        Assert.Equal(
            [(0, 1), (0, 2), (0, 3), (1, 2), (1, 3), (2, 3)],
            band.Springs.Select(s => (s.oneEnd, s.otherEnd))
        );
        // The four masses form a square on a circle of radius 1: sides are the root of 2, and the
        // diagonals (0, 2) and (1, 3) are 2.
        var side = MathF.Sqrt(2);
        Assert.Equal(
            [side, 2, side, side, 2, side],
            band.Springs.Select(s => MathF.Round(s.restingLength, 5)),
            new ToleranceComparer()
        );
        Assert.Equal(Vector2.Zero, band.StartPoint);
    }

    [Fact]
    public void GravityMovesAnInteriorMassByItsDriftWhileTheEndsStay()
    {
        Physics3D.Gravity = new(0, -9.81f, 0);
        var band = new LinearElasticBandData(Vector3.Zero, Shape(3, 3, gravity: 1));
        band.PrepareBand(new(2, 0, 0), Vector3.Zero, Shape(3, 3, gravity: 1));

        band.Update(0.02f);

        // One step of 0.02 under 9.81 gives 0.02 * 9.81 = 0.1962.
        Assert.Equal(-0.1962f, band.Masses[1].center.Y, 1e-5f);
        Assert.Equal(new Vector2(2, 0), band.StartPoint);
        Assert.Equal(Vector2.Zero, band.EndPoint);
    }

    [Fact]
    public void CollapsedMassesAndAMassOnTheOriginStayFinite()
    {
        var band = new LinearElasticBandData(Vector3.Zero, Shape(6, 5));
        band.Snapback(true);

        for (var i = 0; i < 50; i++)
            band.Update(0.02f);

        Assert.All(
            band.Masses,
            m => Assert.True(float.IsFinite(m.center.X + m.center.Y + m.velocity.X + m.velocity.Y))
        );
    }

    [Fact]
    public void ACircularBandRefusesToSnapAndKeepsItsMasses()
    {
        var band = new CircularElasticBandData(Vector3.Zero, Shape(4, 4));
        var before = band.Points.ToArray();

        band.Snapback(true);

        ExpectError("cannot snap back");
        Assert.Equal(before, band.Points);
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        public int GetHashCode(float value) => 0;
    }
}
