/*
 * Runs a typical frame of container walks, events, routines, actions and weighted selection, and
 * requires that repeating it allocates no managed memory on this thread. The sum proves that the
 * loops and the subscriber really ran.
 */
namespace Vantor.Tests;

public class AllocationTests : EngineTest
{
    [Fact]
    public void WalkingRaisingTickingAndDrawingAllocateNothing()
    {
        var sum = 0;
        var list = new ExposedList<int>(new[] { 1, 2 });
        var map = new AutoIndexedMap<int>();
        map.AddElement(3);
        var dictionary = new UnmanagedDictionary<Vector2Int, int> { { Vector2Int.One, 4 } };
        var bus = new EventBusManager();
        bus.Subscribe<Vector2Int>(message => sum += message.X);
        var routines = new RoutineManager();
        var actions = new ActionManager();

        void Frame()
        {
            foreach (var number in list)
                sum += number;
            foreach (var (_, number) in map)
                sum += number;
            foreach (var pair in dictionary)
                sum += dictionary[pair.Key];
            bus.Invoke(Vector2Int.One);
            routines.DoAction(static (_, _) => { });
            routines.Update(FrameSeconds);
            actions.DoTimedAction(0, static _ => { });
            actions.Update(FrameSeconds);
            WeightedSelector.Instance.AddWeight(1);
            WeightedSelector.Instance.SelectAndReset();
        }

        // This unmeasured frame pays for what is created once, such as the cached static lambdas.
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A frame adds 1 + 2 from the list, 3 from the map, 4 from the dictionary and 1 from the
        // message, so 11; the warm-up makes it 101 frames.
        Assert.Equal(101 * 11, sum);
    }
}
