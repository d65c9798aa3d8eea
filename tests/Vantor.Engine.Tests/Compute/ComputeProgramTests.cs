using Vantor.Testing;

namespace Vantor.Engine.Tests;

public class ComputeProgramTests : EngineTest
{
    private static readonly ComputeProgram Program = new(
        "Counting",
        // Each thread takes the next number of its group's counter, so the numbers show the order threads ran in.
        new ComputeKernel(
            "Number",
            new Vector3Int(4, 2, 1),
            static (in ComputeThread thread) =>
            {
                var groups = thread.Int("groupsX");
                var counters = thread.Buffer<int>("Counters");
                var slot = thread.Group.Y * groups + thread.Group.X;
                var id = thread.Id;
                thread.Buffer<int>("Order")[id.Y * groups * 4 + id.X] = counters[slot]++;
            }
        ),
        new ComputeKernel(
            "Sum",
            1,
            static (in ComputeThread thread) =>
            {
                var order = thread.Buffer<int>("Order");
                var total = 0;
                foreach (var number in order)
                    total += number;
                thread.Buffer<int>("Counters")[0] = total;
                thread.Texture("Picture")[0, 0] = new Color32((byte)total, 0, 0, 255);
            }
        ),
        new ComputeKernel("Fail", 1, static (in ComputeThread thread) => _ = thread.Float("missing"))
    );

    [Fact]
    public void ADispatchRunsEveryGroupOnceItsThreadsInOrderAndTheNextDispatchSeesIt()
    {
        var program = Program.Copy();
        var (number, sum) = (program.FindKernel("Number"), program.FindKernel("Sum"));
        var (order, counters, picture) = (
            new ComputeBuffer(3 * 4 * 2 * 2, sizeof(int)),
            new ComputeBuffer(6, sizeof(int)),
            new Texture(1, 1)
        );
        program.SetBuffer(number, "Order", order);
        program.SetBuffer(number, "Counters", counters);
        program.SetBuffer(sum, "Order", order);
        program.SetBuffer(sum, "Counters", counters);
        program.SetTexture(sum, "Picture", picture);
        program.SetInt("groupsX", 3);

        program.Dispatch(number, 3, 2);
        var numbers = new int[order.Count];
        order.GetData<int>(numbers);
        // Rows of the 12 x 4 grid of threads: within each 4 x 2 group, x runs fastest.
        Assert.Equal([0, 1, 2, 3, 0, 1, 2, 3, 0, 1, 2, 3, 4, 5, 6, 7, 4, 5, 6, 7, 4, 5, 6, 7], numbers[..24]);
        Assert.Equal(numbers[..24], numbers[24..]);
        Assert.All(counters.As<int>().ToArray(), count => Assert.Equal(8, count));

        var version = picture.Version;
        program.Dispatch(sum, 1);
        Assert.Equal(28 * 6, counters.As<int>()[0]);
        Assert.Equal(28 * 6 % 256, picture[0, 0].R);
        Assert.True(picture.Version > version, "A texture that a kernel may have written goes to the device again.");
    }

    [Fact]
    public void UnknownKernelsAndFaultsAreLoggedAndChangeNothing()
    {
        var program = Program.Copy();
        Assert.Equal(-1, program.FindKernel("Missing"));
        ExpectError("The compute program \"Counting\" has no kernel \"Missing\".");
        program.Dispatch(-1, 1);
        ExpectError("has no kernel -1; it has 3.");

        program.Dispatch(program.FindKernel("Fail"), 2);
        ExpectError("No float named \"missing\" was set");
        Assert.Throws<InvalidOperationException>(() => new ComputeBuffer(2, 8).As<int>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void AGroupKernelSeesEachGroupOnceWhateverItsRunsAndAFaultOnTheCallingThreadIsLogged(int groupsPerTask)
    {
        // Each group writes its own number into every slot of its 2 x 2 tile of a 14 x 4 map.
        var program = new ComputeProgram(
            "Tiles",
            new ComputeKernel(
                "Tile",
                new Vector3Int(2, 2, 1),
                static (in ComputeGroup group) =>
                {
                    var tiles = group.Buffer<int>("Tiles");
                    var first = group.FirstId;
                    for (var y = first.Y; y < first.Y + group.Size.Y; y++)
                    {
                        for (var x = first.X; x < first.X + group.Size.X; x++)
                            tiles[y * 14 + x] += group.Group.Y * 7 + group.Group.X + 1;
                    }
                }
            )
            {
                GroupsPerTask = groupsPerTask,
            },
            new ComputeKernel("Fail", 1, static (in ComputeGroup group) => _ = group.Int("missing"))
            {
                GroupsPerTask = groupsPerTask,
            }
        );
        var tiles = new ComputeBuffer(14 * 4, sizeof(int));
        program.SetBuffer(0, "Tiles", tiles);

        program.Dispatch(0, 7, 2);

        var expected = Enumerable.Range(0, 14 * 4).Select(i => i / 14 / 2 * 7 + i % 14 / 2 + 1);
        Assert.Equal(expected, tiles.As<int>().ToArray());
        program.Dispatch(1, 5);
        ExpectError("No integer named \"missing\" was set");
    }

    [Fact]
    public void ADispatchSharedAmongCoresAllocatesNothingOnceWarm()
    {
        var program = new ComputeProgram(
            "Spread",
            new ComputeKernel("Add", 4, static (in ComputeThread thread) => thread.Buffer<int>("Cells")[thread.Id.X]++)
        );
        var cells = new ComputeBuffer(64 * 4, sizeof(int));
        program.SetBuffer(0, "Cells", cells);
        program.Dispatch(0, 64);

        // A helper that a busy pool starts late holds its runner after the dispatch has returned, and the next
        // dispatch makes a runner of its own: so each waits for a kept one, and only the dispatches are counted. On a
        // starved pool the thread that queues work may also create the pool's next worker, which is charged to it once;
        // an allocation of the dispatch's own shows in every dispatch, so most of them must allocate nothing.
        var allocating = 0;
        for (var i = 0; i < 21; i++)
        {
            Assert.True(SpinWait.SpinUntil(static () => GroupRunner.IdleCount > 0, TimeSpan.FromSeconds(20)));
            var before = GC.GetAllocatedBytesForCurrentThread();
            program.Dispatch(0, 64);
            if (GC.GetAllocatedBytesForCurrentThread() != before)
                allocating++;
        }

        Assert.True(allocating <= 3, $"{allocating} of 21 warm dispatches allocated");
        Assert.All(cells.As<int>().ToArray(), count => Assert.True(count > 20));
    }
}
