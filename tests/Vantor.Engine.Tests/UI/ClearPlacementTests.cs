namespace Vantor.Engine.Tests;

public sealed class ClearPlacementTests
{
    private static readonly Rect Room = new(0, 0, 100, 100);
    private static readonly Rect Low = new(10, 10, 40, 10);
    private static readonly Rect Middle = new(10, 45, 40, 10);
    private static readonly Rect High = new(10, 80, 40, 10);

    // A figure's parts lie on top of each other: what they cover counts once, so the many parts of the one figure under
    // the middle weigh less than the big one under the low place.
    private static readonly Rect[] Parts = [.. Enumerable.Repeat(new Rect(10, 45, 20, 10), 5)];

    public static TheoryData<string, Rect[], Rect[], Rect[], int> Cases =>
        new()
        {
            { "the preferred place when it is clear", [Low, Middle], [new Rect(60, 60, 10, 10)], [], 0 },
            { "the first clear one, not the nearest", [Low, Middle, High], [new Rect(0, 0, 100, 25)], [], 1 },
            { "the least covered where none is clear", [Low, Middle], [new Rect(0, 0, 100, 20), .. Parts], [], 1 },
            { "the earlier of equals", [Low, High], [new Rect(0, 0, 100, 100)], [], 0 },
            { "none leaving the room while one is inside", [new Rect(80, 10, 40, 10), Middle], [Middle], [], 1 },
            { "a touching edge covers nothing", [Low], [new Rect(10, 20, 40, 5)], [], 0 },
            { "scenery is left clear too where it can be", [Low, Middle], [], [Low], 1 },
            { "over scenery rather than over a figure", [Middle, Low], [new Rect(10, 45, 20, 10)], [Low], 1 },
            { "no place at all", [], [], [], -1 },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnOverlayTakesThePlaceThatCoversLeast(
        string why,
        Rect[] places,
        Rect[] keepClear,
        Rect[] ratherClear,
        int expected
    )
    {
        Assert.True(ClearPlacement.Choose(places, keepClear, Room, ratherClear) == expected, why);
    }
}
