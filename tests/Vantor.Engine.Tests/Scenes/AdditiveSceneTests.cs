/*
 * Tests scenes loaded beside the main one, from the load by index to the unload, and the refusal
 * of an index that has no scene. The constructor numbers Main as 0 and the cave as 1 before each
 * test. BuildCave makes the cave's tree when its link is asked for a value.
 */
using Vantor.Testing;

namespace Vantor.Engine.Tests;

public class AdditiveSceneTests : EngineTest
{
    public AdditiveSceneTests()
    {
        Scene.Numbered.Add(new AssetLink<SceneObject>("Main", () => new SceneObject("Main")));
        Scene.Numbered.Add(new AssetLink<SceneObject>("Cave", BuildCave));
    }

    [Fact]
    public void AnAdditiveSceneLoadsListsItsRootsAndUnloadsWhole()
    {
        var board = Scene.Spawn("Board");
        var cave = Scene.LoadAdditiveAsync(1)!;
        // The handle comes back before the scene is in, so Roots and the search below have to wait
        // for IsLoaded.
        Assert.False(cave.IsLoaded);

        RunUntil(() => cave.IsLoaded);
        Assert.True(cave.Loaded.IsCompletedSuccessfully);
        // The roots are the children of the "Cave" object, not that object itself.
        Assert.Equal(["Rocks", "Bats"], cave.Roots.Select(root => root.Name));
        Assert.NotNull(Scene.FindByName("Bat"));

        // Spawn puts new objects into the active scene, and null makes the main one active again.
        // Torch therefore goes with the cave, while Dice stays.
        Scene.SetActiveScene(cave);
        var spawned = Scene.Spawn("Torch");
        Scene.SetActiveScene(null);
        Scene.Spawn("Dice");
        Assert.Equal(["Rocks", "Bats", "Torch"], cave.Roots.Select(root => root.Name));

        var unload = cave.UnloadAsync();
        Step(2);
        Assert.True(unload.IsCompletedSuccessfully);
        Assert.False(cave.IsLoaded || spawned.IsAlive());
        Assert.Null(Scene.FindByName("Bat"));
        Assert.Empty(Scene.Additive);
        Assert.Equal(["Board", "Dice"], Scene.Roots.Select(root => root.Name));
        Assert.True(board.IsAlive());
    }

    [Fact]
    public void AnIndexOutOfRangeIsLoggedAndLoadsNothing()
    {
        Assert.Null(Scene.LoadAdditiveAsync(2));
        Assert.Null(Scene.LoadAdditiveAsync(-1));
        ExpectError("There is no scene 2: 2 are numbered.");
        ExpectError("There is no scene -1");
        Step();
        Assert.Empty(Scene.Roots);
    }

    private static SceneObject BuildCave()
    {
        var cave = new SceneObject("Cave");
        _ = new SceneObject("Rocks", cave);
        _ = new SceneObject("Bat", new SceneObject("Bats", cave));
        return cave;
    }
}
