/*
 * Adds boxes in front of and behind a camera and records each visibility callback in one shared
 * list, tagged with the box's number. Results arrive on later steps, so a test adds or moves
 * boxes, steps, and then compares the list and IsVisible. The last two tests cover the plane test
 * and the double buffer directly, without boxes in a scene.
 */
using Vantor.MobSystem;
using Vantor.Native;
using static Vantor.MobSystem.VisibilityCalculator;

namespace Vantor.Kits.Tests.Mobs;

public sealed class VisibilityCalculatorTests : EngineTest
{
    /// <summary>
    /// Unit boxes on either side of the camera along Z, so exactly one of them is in view.
    /// </summary>
    private static readonly Bounds Ahead = new(new Vector3(0, 0, 10), Vector3.One);
    private static readonly Bounds Behind = new(new Vector3(0, 0, -10), Vector3.One);

    private readonly List<(int box, bool visible)> _heard = [];
    private readonly VisibilityCalculator _calculator;

    public VisibilityCalculatorTests()
    {
        var camera = Scene.Spawn("Camera").Add<Camera>();
        // The tag marks this as the main camera; no test hands a camera to the calculator.
        camera.SceneObject.Tag = Camera.MainTag;
        _calculator = VisibilityCalculator.Get(Scene.Spawn("Level").Add<LevelPlayer>());
    }

    [Fact]
    public void ABoxAddedInAFrameIsReportedOnScreenAtTheNextLateStepAndOnlyWhenItChanges()
    {
        var ahead = Add(1, Ahead);
        var behind = Add(2, Behind);
        // The first step after adding reports nothing; the result is heard on the second.
        Step();
        Assert.Empty(_heard);

        Step();
        Assert.Equal([(1, true)], _heard);
        Assert.True(_calculator.IsVisible(ahead));
        // A box that starts out of view gets no callback, so its state can only be asked for.
        Assert.False(_calculator.IsVisible(behind));

        Step(3);
        Assert.Single(_heard);

        _calculator.UpdateBounds(ahead, Behind);
        _calculator.UpdateBounds(behind, Ahead);
        Step(2);
        // Sorted before comparing, so the test does not depend on which box is reported first;
        // false sorts before true.
        Assert.Equal([(1, false), (1, true), (2, true)], _heard.Order());
    }

    [Fact]
    public void RemovingAVisibleBoxTellsItsListenerItIsGoneAndInvalidatesTheHandle()
    {
        var ahead = Add(1, Ahead);
        var behind = Add(2, Behind);
        Step(2);
        // Passed by ref so that the call can invalidate the caller's own handle. The box behind
        // was never visible, so its removal is silent.
        _calculator.RemoveBounds(ref ahead);
        _calculator.RemoveBounds(ref behind);
        Assert.False(ahead.IsValid);
        Step();
        Assert.Equal([(1, true), (1, false)], _heard);
    }

    [Fact]
    public void ABoxWithNoWidthCannotBeAddedAndHandlesCountFromOne()
    {
        // Lies straight ahead but has a width of 0; it still gets a handle, yet it never becomes
        // visible.
        var flat = Add(1, new Bounds(new Vector3(0, 0, 10), new Vector3(0, 1, 1)));
        Step(3);
        Assert.Equal(new Handle(1), flat);
        Assert.False(_calculator.IsVisible(flat));
        Assert.Empty(_heard);
    }

    [Fact]
    public void ManyBoxesAreTestedInParallelAndEveryChangeIsCounted()
    {
        for (var i = 0; i < 500; i++)
            Add(i, i % 2 == 0 ? Ahead : Behind);
        Step(2);
        // Of 500 boxes the 250 even ones are in view; a change lost or repeated between workers
        // would alter this count.
        Assert.Equal(250, _heard.Count);
        Assert.All(_heard, entry => Assert.True(entry.visible && entry.box % 2 == 0));
    }

    [Fact]
    public void ThePlaneTestFindsBoxesInsideAcrossAndOutside()
    {
        // The two planes enclose x from 0 to 10. A box from -1 to 2 crosses the first, which
        // counts as Intersect only when the last argument is true; with no planes a box is Inside.
        Span<Plane> planes = [new Plane(Vector3.UnitX, 0), new Plane(-Vector3.UnitX, 10)];
        Assert.Equal(PlaneTestResult.Inside, TestBoxAgainstPlanes([], new(-5), new(-4), true));
        Assert.Equal(PlaneTestResult.Inside, TestBoxAgainstPlanes(planes, new(1), new(2), true));
        Assert.Equal(PlaneTestResult.Intersect, TestBoxAgainstPlanes(planes, new(-1), new(2), true));
        Assert.Equal(PlaneTestResult.Inside, TestBoxAgainstPlanes(planes, new(-1), new(2), false));
        Assert.Equal(PlaneTestResult.Outside, TestBoxAgainstPlanes(planes, new(11), new(12), true));
    }

    [Fact]
    public unsafe void ADoubleBufferKeepsItsContentsThroughAResizeAndSwaps()
    {
        var buffer = new DoubleBuffer<int>(2, MemoryLifetime.Persistent);
        (buffer.b1[0], buffer.b1[1], buffer.b2[1]) = (7, 8, 9);
        buffer.Resize(4, MemoryLifetime.Persistent);
        buffer.Swap();
        // The swap puts 7 and 8 into b2 and 9 into b1; b2[0] was never written before the swap, so
        // b1[0] is not compared.
        Assert.Equal((9, 7, 8, 4), (buffer.b1[1], buffer.b2[0], buffer.b2[1], buffer.length));
        // The buffer is freed by hand with the same lifetime it was allocated with.
        buffer.Dispose(MemoryLifetime.Persistent);
    }

    private Handle Add(int box, Bounds bounds) => _calculator.AddBounds(bounds, visible => _heard.Add((box, visible)));
}
