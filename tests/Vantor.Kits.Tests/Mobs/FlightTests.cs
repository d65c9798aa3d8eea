/*
 * Feeds an offset and a stray angle to the flight input and checks the resulting world direction,
 * first without randomness and then over many draws.
 */
using Vantor.MobSystem;

namespace Vantor.Kits.Tests.Mobs;

public sealed class FlightTests : EngineTest
{
    [Fact]
    public void AFlightDirectionIsExactlyAwayWithNoRangeAndStraysWithinItsRangeOtherwise()
    {
        var flight = new RunAwayFromThread();
        // Height is dropped before normalising, so (-3, 5, 0) becomes (-1, 0, 0).
        flight.SetNextInput(new Vector3(-3, 5, 0), 0);
        Assert.Equal(new Vector3(-1, 0, 0), flight.WorldInput);

        var strays = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            flight.SetNextInput(new Vector3(0, 0, 2), 30);
            Assert.Equal(0, flight.WorldInput.Y);
            Assert.Equal(1, flight.WorldInput.Length(), 4);
            strays.Add(MathF.Atan2(flight.WorldInput.X, flight.WorldInput.Z) * MathX.Rad2Deg);
        }
        // The inner limits need a draw past 20 degrees on either side, so a fixed or one-sided
        // angle fails.
        Assert.InRange(strays.Min(), -30.01f, -20);
        Assert.InRange(strays.Max(), 20, 30.01f);
    }
}
