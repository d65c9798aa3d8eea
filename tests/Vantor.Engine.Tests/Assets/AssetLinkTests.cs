/*
 * Tests asset links and scene loads, whose results arrive in later frames, so each test starts a
 * load, steps the engine and then checks what came of it.
 */
namespace Vantor.Engine.Tests;

public class AssetLinkTests : EngineTest
{
    /// <summary>
    /// The node refers to itself through its own link, which must hand back the node under
    /// construction rather than build another.
    /// </summary>
    private static readonly AssetLink<Node> Loop = AssetLink.Of<Node>("graphs/loop", node => node.next = Loop!.Value);

    [Fact]
    public void AssetIsBuiltOncePerRunAndLoadsInALaterFrame()
    {
        // The asset is already built here, yet the load still waits for a frame to complete.
        var first = Loop.Value;
        var load = Loop.LoadAsync();
        Assert.False(load.IsDone);
        Step();
        Assert.Equal(("loop", first, first), (first.Name, first.next, load.Result));

        Restart();
        Assert.NotSame(first, Loop.Value);
    }

    [Fact]
    public void FailedLoadStillCompletes()
    {
        // Without the final ExpectError, the logged failure would fail the test on disposal.
        var statuses = new List<AssetLoadStatus>();
        new AssetLink<Node>("broken", () => throw new InvalidDataException()).LoadAsync().Completed += load =>
            statuses.Add(load.Status);
        Step(2);
        Assert.Equal([AssetLoadStatus.Failed], statuses);
        ExpectError("broken");
    }

    [Fact]
    public void HeldSceneReplacesTheOldOneOnlyWhenReleased()
    {
        var (old, kept) = (Scene.Spawn("old"), Scene.Spawn("kept"));
        Scene.KeepAcrossLoads(kept);
        var load = Scene.LoadAsync(new("scenes/next", () => new SceneObject("next")));
        load.AllowActivation = false;
        Step(3);
        Assert.True(load.IsReady && old.IsAlive());

        load.AllowActivation = true;
        Step();
        Assert.Equal(["kept", "next"], Scene.Roots.Select(root => root.Name));
    }

    private sealed class Node : DataAsset
    {
        public Node? next;
    }
}
