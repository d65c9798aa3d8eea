/*
 * Checks how a group of asynchronous loads reports progress and completion, and how typed links
 * hand out assets. The constructor counts the completions of one group, and Step advances the
 * engine so that loads move on. xUnit makes a new instance for each test, so the count starts at
 * zero.
 */
namespace Vantor.Tests;

public class LoadingTests : EngineTest
{
    private readonly AsyncOperationGroup _group = AsyncOperationGroup.New();
    private int _completions;

    public LoadingTests() => _group.OnCompleted += _ => _completions++;

    [Fact]
    public void AGroupWaitsForItsLastLoadEvenAfterAFailure()
    {
        var scene = Scene.LoadAsync(AssetLink.To(new SceneObject("Next")));
        // Holds the scene load open, so the group stays pending although the other load has
        // failed.
        scene.AllowActivation = false;
        _group.Add(scene);
        _group.Add(new AssetLoad<string>("broken", () => throw new IOException()));
        _group.Start();
        Step(5);
        Assert.Equal((0, AssetLoadStatus.Pending), (_completions, _group.Status));
        // One of two loads has ended, which gives at least half; the held scene keeps the total
        // below 1.
        Assert.InRange(_group.Progress, 0.5f, 0.99f);

        scene.AllowActivation = true;
        Step(5);
        Assert.Equal((1, AssetLoadStatus.Failed), (_completions, _group.Status));
        Assert.IsType<IOException>(_group.Exception);
        ExpectError("broken");
    }

    [Fact]
    public void LoadsThatEndedEarlyCompleteTheGroupInsideStart()
    {
        var load = new AssetLoad<string>("ready", () => "");
        load.CompleteNow();
        _group.Add(load);
        Step(2);
        // Neither steps nor a finished load complete a group before Start.
        Assert.Equal((0, 0f), (_completions, _group.Progress));

        _group.Start();
        Assert.Equal((1, AssetLoadStatus.Succeeded), (_completions, _group.Status));
    }

    [Fact]
    public void AReusedGroupIgnoresTheLoadsOfItsEarlierLife()
    {
        var abandoned = new AssetLoad<string>("abandoned", () => "");
        _group.Add(abandoned);
        _group.Destroy();
        _group.Add(new AssetLoad<string>("wanted", () => ""));
        _group.Start();

        // Destroy dropped this load, so its end must not count. The handler from the constructor
        // survives Destroy and hears the wanted load.
        abandoned.CompleteNow();
        Assert.Equal(0, _completions);
        Step();
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void ATypedLinkGivesOnlyALoadedAssetOfItsType()
    {
        Assets.Register(AssetLink.To(new DataInt { Name = "Speeds" }));
        var (right, wrong) = (new AssetLinkTyped<DataInt>("Speeds"), new AssetLinkTyped<DataFloat>("Speeds"));
        right.LoadAsync();
        wrong.LoadAsync();
        Assert.Null(right.LoadedAsset);

        Step();
        // A link of the wrong type yields null instead of throwing.
        Assert.Equal(("Speeds", null), (right.LoadedAsset?.Name, wrong.LoadedAsset));
        Assert.Equal((true, false), (right.HasValidKey(), new AssetLinkTyped<DataInt>().HasValidKey()));
    }
}
