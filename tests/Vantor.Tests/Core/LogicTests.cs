/*
 * Checks the compact byte form of game logic, the upgrade stats computed from it and the wiring
 * between logic components. Functions are read from byte arrays through an index that moves past
 * each item, so several can lie in a row. Stats evaluate such data against a context, and
 * connections pass an output to the inputs of components found by id.
 */
namespace Vantor.Tests;

public sealed class LogicTests : EngineTest
{
    /// <summary>
    /// Renaming a function without updating its stored id fails here.
    /// </summary>
    [Fact]
    public void EveryFunctionIdIsTheHashOfItsName() =>
        Assert.All(
            typeof(LogicFunctionId).GetFields(),
            id => Assert.Equal(id.GetValue(null), LogicFunctionId.Of(id.Name))
        );

    /// <summary>
    /// The lowest byte comes first, so 256 becomes 00 01. Zero still takes one byte, and -1 takes
    /// all four.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(255, "FF")]
    [InlineData(256, "0001")]
    [InlineData(-1, "FFFFFFFF")]
    public void IntsTakeAsFewBytesAsHoldThem(int value, string hex)
    {
        var buffer = new ExposedList<byte>();
        int length = LogicExtensions.WriteInt(buffer, value, fixSize: false);

        Assert.Equal(hex, Convert.ToHexString(buffer.array, 0, length));
        Assert.Equal(value, LogicExtensions.ReadInt(buffer.array, 0, length));
    }

    [Fact]
    public void EachItemConsumesExactlyItsOwnBytes()
    {
        var sum = new SeriesFunction { data = Convert.FromHexString("0125F27211" + "0800000040" + "080000003F") };
        var falseAndOneAboveZero = new SeriesFunction
        {
            data = Convert.FromHexString("011764E8B6" + "00" + "01A04D7E04" + "080000803F" + "0200"),
        };
        int afterSum = 0,
            afterAnd = 0;

        Assert.Equal(2.5f, sum.EvaluateFloat(ref afterSum));
        Assert.False(falseAndOneAboveZero.EvaluateBool(ref afterAnd));
        // Both indexes end at the full data length, 5+5+5 and 5+1+5+5+2 bytes. A false result must
        // read to the end too, or the next item would start at the wrong byte.
        Assert.Equal((15, 18), (afterSum, afterAnd));
        Assert.Equal(0, falseAndOneAboveZero.EvaluateFloat());
    }

    [Fact]
    public void AnUpgradeStatFollowsTheItemsBought()
    {
        var context = TestContext.Create();
        var boots = TestSets.Create("boots", stackable: true);
        byte[] itemThreeOfSetOne = [0b0111, .. BitConverter.GetBytes(LogicFunctionId.itemCount), 1, 0, 3];
        var upgrades = new UpgradeManager
        {
            sets = [TestSets.Create("hats", stackable: true), boots],
            stats =
            [
                new()
                {
                    name = "speed",
                    logic = new() { data = itemThreeOfSetOne },
                },
            ],
        };
        var seen = new List<float>();
        upgrades.Init(context);
        // A second Init must not subscribe twice, or seen would hold two entries.
        upgrades.Init(context);
        upgrades.AddListener(manager => seen.Add(manager.Evaluate(context, "speed")));

        // Setting the quantity is what triggers the listener; boots is at index 1 in sets, the set
        // the stat counts.
        context.GameProgressValue.GetQuantityItemSet(boots)[3] = 4;

        Assert.Equal([4], seen);
    }

    [Fact]
    public void AnOutputReachesItsTargetsInOrder()
    {
        var calls = new List<(int Target, int Input)>();
        var components = new[] { 10, 11, 12 }.ToDictionary(id => id, id => new Target(id, calls));
        var wires = new LogicConnections();
        wires.AddConnection(new(input: 1, output: 5, target: 10));
        wires.AddConnection(new(input: 2, output: 6, target: 11));
        wires.AddConnection(new(input: 3, output: 5, target: 12));

        Assert.False(wires.AddConnection(new(input: 3, output: 5, target: 12)));
        // Returns the answer of the last target called; the refused duplicate does not call target
        // 12 twice.
        Assert.Equal(12, wires.InvokeSimple(null, 5, null, components));
        Assert.Equal([(10, 1), (12, 3)], calls);
    }

    private sealed class Target(int id, List<(int, int)> calls) : ILogicComponent
    {
        public LogicConnections? Connections { get; set; }

        public object HandleInput(ILogicComponent? sender, int index, object? input)
        {
            calls.Add((id, index));
            return id;
        }
    }
}
