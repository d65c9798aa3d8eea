/*
 * Checks the containers that expose their backing array: a list, a dictionary view over a list, a
 * queue and a sorted list. The list and the queue run random operations beside their ordinary
 * counterparts, with the two Apply overloads turning each kind and number into the same step on
 * both. The other tests look into the array itself, since callers can see spare slots, growth and
 * the order of entries.
 */
using CsCheck;

namespace Vantor.Tests;

public class ExposedContainerTests
{
    private static readonly Gen<(int Kind, int Number)[]> Operations = Gen.Select(Gen.Int[0, 9], Gen.Int[0, 99]).Array[
        0,
        80
    ];

    [Fact]
    public void TheListAgreesWithAnOrdinaryList() =>
        Operations.Sample(operations =>
        {
            // Starting without capacity makes the first addition grow the array from nothing.
            var list = new ExposedList<int>(0);
            var model = new List<int>();
            foreach (var (kind, number) in operations)
            {
                Apply(list, model, kind, number);
                Assert.Equal(model, list.ToArray());
                Assert.Equal(model.IndexOf(number), list.IndexOf(number));
            }
        });

    /// <summary>
    /// Shows the array after a removal, with a bar at Count and an underscore for a cleared slot.
    /// RemoveFast(0) moves the last element into the gap and leaves the removed one behind, giving
    /// gbcdef|a. The fast forms give up order or clearing: RemoveRangeFast(1, 2) fills the gap from
    /// the end, and ClearFast changes nothing but the count.
    /// </summary>
    [Fact]
    public void EachRemovalLeavesItsOwnTraceInTheSpareSlots()
    {
        (Action<ExposedList<char>> Remove, string Slots)[] cases =
        [
            (list => list.RemoveFast(0), "gbcdef|a"),
            (list => list.RemoveAt(1, keepInstance: true), "acdefg|b"),
            (list => list.RemoveAt(1, keepInstance: false), "acdefg|_"),
            (list => list.RemoveRangeFast(1, 2), "afgde|__"),
            (list => list.RemoveRangeFast(3, 3), "abcg|___"),
            (list => list.RemoveLast(), "abcdef|_"),
            (list => list.RemoveLastFast(), "abcdef|g"),
            (list => list.SetCount(3), "abc|____"),
            (list => list.SetCountFast(3), "abc|defg"),
            (list => list.Clear(), "|_______"),
            (list => list.ClearFast(), "|abcdefg"),
        ];
        foreach (var (remove, slots) in cases)
        {
            var list = new ExposedList<char>("abcdefg".ToCharArray());
            remove(list);
            Assert.Equal(slots, new string(list.array).Replace('\0', '_').Insert(list.Count, "|"));
        }
    }

    [Fact]
    public void TheListDoublesAndAWalkFollowsItsGrowth()
    {
        var list = new ExposedList<int>();
        list.Add(0);
        // The walk reads the count as it goes, so it also visits the numbers added by its own body
        // and ends after 4.
        foreach (var number in list)
        {
            if (number < 4)
                list.Add(number + 1);
        }
        Assert.Equal((5, 8), (list.Count, list.Capacity));

        // Setting the count to the full capacity differs between the forms: the fast one keeps 8
        // slots, the other one grows to 16.
        list.SetCountFast(8);
        Assert.Equal(8, list.Capacity);
        list.SetCount(8);
        Assert.Equal(16, list.Capacity);
    }

    [Fact]
    public void TheListDictionaryGrowsOnlyOnWrites()
    {
        var list = new ExposedList<int>(new[] { 1, 2 });
        var view = new ExposedListDictionary<int>(list);
        // Reading past the end yields the default and leaves the list alone; writing there extends
        // it and fills the gap with defaults.
        Assert.Equal((0, 2), (view[5], list.Count));
        view[4] = 9;
        Assert.Equal([1, 2, 0, 0, 9], list.ToArray());
    }

    [Fact]
    public void TheQueueAgreesWithAnOrdinaryQueueInBothDirections() =>
        Operations.Sample(operations =>
        {
            var queue = new ExposedQueue<int>(0);
            var model = new Queue<int>();
            foreach (var (kind, number) in operations)
            {
                // Zero is kept out of the queue, so that a zero in the array can only be an empty
                // slot.
                Apply(queue, model, kind, number + 1);
                List<int> forward = [];
                List<int> backward = [];
                for (var walk = queue.GetIndexEnumerator(); walk.MoveNext(); )
                    forward.Add(walk.CurrentElement);
                // Inserting at the front turns the backward walk round, so both lists compare with
                // the same model.
                for (var walk = queue.GetReversedIndexEnumerator(); walk.MoveNext(); )
                    backward.Insert(0, queue.array[walk.Current]);
                Assert.Equal(model, forward);
                Assert.Equal(model, backward);
                // Dequeued slots must be cleared. A leftover value would make this count exceed
                // the model's.
                Assert.Equal(model.Count, queue.array.Count(slot => slot != 0));
            }
        });

    [Fact]
    public void TheQueueLendsItsHeadAndRefusesWhenEmpty()
    {
        var queue = new ExposedQueue<int>();
        queue.Enqueue(1);
        // Peek returns a reference, so the assignment changes the stored head.
        queue.Peek() = 7;
        Assert.Equal(7, queue.Dequeue());
        Assert.Equal("The queue is empty.", Assert.Throws<InvalidOperationException>(() => queue.Dequeue()).Message);
    }

    [Fact]
    public void TheSortedListPutsNegativeKeysLast()
    {
        var list = new ExposedSortedList<string>();
        foreach (var key in new[] { 5, -1, 2, 9, 0 })
            list.Add(key, $"v{key}");
        // Removes spare slots, which would otherwise show up in the array below.
        list.Trim();

        // Keys are ordered as unsigned numbers, which makes -1 the largest.
        Assert.Equal([0, 2, 5, 9, -1], list.array.Select(pair => pair.key));
        // A missing key gives the complement of its insertion index: 3 belongs before 5 at index
        // 2, and -5 belongs before -1 at index 4.
        Assert.Equal((~2, ~4, "v-1"), (list.GetIndex(3), list.GetIndex(-5), list[-1]));
        Assert.False(list.TryGetValue(3, out _));
        Assert.Throws<ArgumentException>(() => list.Add(5, "again"));
        Assert.Throws<IndexOutOfRangeException>(() => list[3] = "absent");
    }

    private static void Apply(ExposedList<int> list, List<int> model, int kind, int number)
    {
        // Keeps the index inside the list, and the lower bound of 1 avoids a remainder by zero
        // when it is empty.
        var index = number % Math.Max(1, model.Count);
        // An empty list turns the step into an addition, so removals have something to remove.
        switch (model.Count == 0 ? 0 : kind)
        {
            case < 4:
                list.Add(number);
                model.Add(number);
                break;
            case < 6:
                list.Insert(index, number);
                model.Insert(index, number);
                break;
            case 6:
                list.RemoveAt(index);
                model.RemoveAt(index);
                break;
            case 7:
                Assert.Equal(model[index], list.RemoveFast(index));
                model.RemoveAtFast(index);
                break;
            case 8:
                list.Reverse();
                model.Reverse();
                break;
            default:
                list.Trim();
                break;
        }
    }

    private static void Apply(ExposedQueue<int> queue, Queue<int> model, int kind, int number)
    {
        switch (kind)
        {
            case < 5:
                queue.Enqueue(number);
                model.Enqueue(number);
                Assert.Equal(number, queue.array[queue.TailIndex]);
                break;
            // On an empty queue the kinds 5 to 7 fall through to the trim below, as does 9 with a
            // number of 30 or more.
            case < 8 when model.Count > 0:
                Assert.Equal(model.Dequeue(), queue.Dequeue());
                break;
            case 9 when number < 30:
                queue.Clear();
                model.Clear();
                break;
            default:
                queue.TrimExcess();
                break;
        }
    }
}
