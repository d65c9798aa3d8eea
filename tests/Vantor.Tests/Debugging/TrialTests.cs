/*
 * Runs the library's trial helpers as tests: the nearest-sample lookup of a graph, the self-tests
 * of the dictionary and the triggers, and the camera group samplers. The self-tests give their
 * results through the log, so Listen has to subscribe before they start, and the assertions read
 * the lines it gathered.
 */
using Vantor.Graph;
using Vantor.Test;

namespace Vantor.Tests;

public sealed class TrialTests : EngineTest
{
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(10, 1)]
    [InlineData(20, 1)]
    public void AGraphFindsTheClosestSample(float x, int expected)
    {
        var graph = GraphDataManager.Instance["speed"];
        graph.data.Add(new Vector2(0, 1));
        graph.data.Add(new Vector2(10, 2));

        // Samples stand at 0 and 10, so 5 is a tie that goes to the lower index, while -1 lies
        // before the first sample and gives index -1 with y 0. The tuple is evaluated from left to
        // right, so the call has set y before it is read.
        Assert.Equal((expected, expected + 1f), (graph.FindClosestIndex(x, out float y), y));
    }

    [Fact]
    public void TheDictionarySelfTestPassesItsEightChecks()
    {
        var lines = Listen();

        new UnmanagedDictionaryTests().AutoTest();

        Assert.Equal(
            8,
            lines.Count(line => line.EndsWith($":{UnmanagedDictionaryTests.PASS}", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void TheTriggerSelfTestRunsItsThreeTrials()
    {
        var lines = Listen();

        Scene.Spawn("Reporter").Add<TriggerReporter>();
        Run(6);

        Assert.Contains("standart exit: True, True", lines);
        Assert.Contains("activate inside collider: True, True", lines);
        Assert.Contains("spawn inside collider: True, True", lines);
    }

    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.25f)]
    [InlineData(3, 0.25f)]
    [InlineData(7, 0)]
    public void TheSamplersBlendBetweenTwoPoints(int algorithm, float expected)
    {
        var trial = new CameraGroupAlgorithmTest { points = [new(0, 0, 0), new(4, 0, 1)], algorithmIndex = algorithm };

        // At x = 1 the query is a quarter of the way from the point at 0 to the one at 4, hence
        // 0.25 between their values 0 and 1.
        Assert.Equal(expected, trial.Sample(new Vector2(1, 1)), 4);
    }

    private static List<string> Listen()
    {
        List<string> lines = [];
        // The handler adds to the returned list itself, so lines logged after the return still
        // show up in it.
        Log.Written += entry => lines.Add(entry.Message);
        return lines;
    }
}
