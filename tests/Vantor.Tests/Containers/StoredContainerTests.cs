/*
 * Sends containers through BinaryObjectData and back by way of Reload, then compares the copies
 * with their sources to pin down which state is stored.
 */
namespace Vantor.Tests;

public class StoredContainerTests : EngineTest
{
    [Fact]
    public void AListReloadsWithItsEntriesButNotItsStamp()
    {
        var list = new ExposedList<int>([1, 2, 3]) { lastSweepTime = 5 };
        list.RemoveLastFast();

        var reloaded = Reload(list);

        Assert.Equal([1, 2], reloaded.ToArray());
        Assert.Equal(0, reloaded.lastSweepTime);
    }

    [Fact]
    public void AMapReloadsWithItsKeysAndRefillsItsHole()
    {
        var map = new AutoIndexedMap<string>();
        map.SetAll(new Dictionary<int, string> { [0] = "a", [2] = "c" });

        var reloaded = Reload(map);

        Assert.Equal(map.ToArray(), reloaded.ToArray());
        // Keys 0 and 2 leave key 1 open, so AddElement returns 1; the count is read first and is
        // still 2.
        Assert.Equal((2, 1), (reloaded.NumberOfElements, reloaded.AddElement("b")));
    }

    private static T Reload<T>(T container)
        where T : class => new BinaryObjectData(container).GetObject<T>()!;
}
