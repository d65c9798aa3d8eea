/*
 * Checks singletons obtained on demand as a scene component or as an asset, and a manager that
 * restores contexts.
 */
namespace Vantor.Tests;

public class SingletonTests : EngineTest
{
    [Fact]
    public void TheFirstComponentOutlivesSceneLoadsAndASecondRemovesItself()
    {
        Assert.False(DateTimeManager.Exists);
        // Nothing exists yet, so reading Instance creates the component, on an object named after
        // its type.
        var first = DateTimeManager.Instance;
        var nextScene = new SceneObject("Second clock");
        nextScene.Add<DateTimeManager>();

        var load = Scene.LoadAsync(AssetLink.To(nextScene));
        RunUntil(() => load.IsDone);
        // The clock in the loaded scene found one already present and removed itself.
        Assert.Equal([first], Scene.FindAll<DateTimeManager>());
        Assert.Equal("DateTimeManager", first.Name);

        DateTimeManager.DestroySingleton();
        Assert.NotSame(first, DateTimeManager.Instance);
    }

    [Fact]
    public void AMissingAssetIsReportedAndLookedUpAgain()
    {
        Assert.Null(Catalogue.Instance);
        ExpectError("Catalogue can not be found at path Resources/Catalogue!");

        var catalogue = new Catalogue();
        // The failed lookup was not remembered, so registering the asset now is enough.
        Assets.AddBuiltIn(nameof(Catalogue), AssetLink.To(catalogue));
        Assert.Same(catalogue, Catalogue.Instance);
    }

    [Fact]
    public void AContextManagerRestoresWhatAnOwnerLastReplaced()
    {
        var contexts = new ContextManager<string>();
        contexts.PushContext("owner", "x");
        contexts.PushContext("owner", "y");
        // Called for its effect: "y" had replaced "x", so "x" is current again. An owner that
        // replaced nothing leaves null.
        contexts.GetContext("owner");
        Assert.Equal("x", contexts.Current);
        contexts.GetContext("stranger");
        Assert.Null(contexts.Current);
    }

    private sealed class Catalogue : SingletonDataAsset<Catalogue>;
}
