/*
 * Builds small levels out of box floors and asks whether points lie on the resulting navigation
 * mesh. Builds end some time after a level starts, so tests wait on Initialized or IsBuilding
 * before probing. The later tests end a level before or during a build and check that no mesh is
 * left behind.
 */
using Vantor.Kits.Tests.War;
using Vantor.NavigationMesh;

namespace Vantor.Kits.Tests.NavigationMesh;

public sealed class NavMeshComponentTests : EngineTest
{
    /// <summary>
    /// The floors are 8 wide and 20 apart, so a probe over one cannot find the mesh of its
    /// neighbour.
    /// </summary>
    private static readonly Vector3 Solid = new(0, 0, 0);
    private static readonly Vector3 OtherLayer = new(20, 0, 0);
    private static readonly Vector3 Trigger = new(40, 0, 0);
    private static readonly Vector3 Marked = new(60, 0, 0);

    [Fact]
    public void TheMeshCoversSolidCollidersOfTheMaskInTheirAreasAndNeitherTriggersNorOtherLayers()
    {
        var level = new WarTestLevel()
            .Floor(Solid, new Vector3(8, 1, 8))
            .Floor(OtherLayer, new Vector3(8, 1, 8), layer: 4)
            .Floor(Trigger, new Vector3(8, 1, 8), trigger: true)
            .Floor(Marked, new Vector3(8, 1, 8), area: NavAreas.NotWalkable);
        level.Play();
        RunUntil(() => level.NavMeshData.Initialized);

        // A floor 1 high and centred on 0 has its top at 0.5, where the mesh lies.
        Assert.True(WarTestLevel.OnMesh(Solid + new Vector3(0, 0.5f, 0)));
        Assert.False(WarTestLevel.OnMesh(OtherLayer + new Vector3(0, 0.5f, 0)));
        Assert.False(WarTestLevel.OnMesh(Trigger + new Vector3(0, 0.5f, 0)));
        Assert.False(WarTestLevel.OnMesh(Marked + new Vector3(0, 0.5f, 0)));
    }

    [Fact]
    public void CallbacksWaitForTheMeshOrRunAtOnceAndEndingTheLevelRemovesIt()
    {
        var level = new WarTestLevel().Floor(Solid, new Vector3(8, 1, 8));
        var player = level.Play();
        // One step is enough for the level's data to exist, but not for its mesh to be built.
        Step();
        Assert.True(NavMeshComponent.TryGet(player, out var data));
        var calls = new List<string>();
        // Registered before the build, this must wait; the one registered afterwards runs inside
        // the call, which gives the order early, late.
        data.NotifyOnInitialize(() => calls.Add("early"));
        Assert.Empty(calls);
        RunUntil(() => data.Initialized);
        data.NotifyOnInitialize(() => calls.Add("late"));
        Assert.Equal(["early", "late"], calls);

        player.DestroyLevel();
        Assert.False(data.Initialized);
        Assert.False(WarTestLevel.OnMesh(new Vector3(0, 0.5f, 0)));
    }

    [Fact]
    public void AnExtraRootAddedTwiceIsCollectedOnce()
    {
        var root = Scene.Spawn("Extra");
        root.Add(new BoxVolume { Size = new Vector3(4, 1, 4) });
        var resources = new NavMeshComponent.Resources();
        resources.Reset();
        // Collecting is checked directly first, where the number of sources can be counted; the
        // level below shows only that the root still yields a mesh.
        resources.AddResources(root.Transform, 1, 0);
        resources.AddResources(root.Transform, 1, 0);
        Assert.Single(resources.BuildSources);

        var level = new WarTestLevel();
        var player = level.Play();
        level.NavMeshData.AddExtraRoot(root.Transform);
        level.NavMeshData.AddExtraRoot(root.Transform);
        RunUntil(() => level.NavMeshData.Initialized);
        Assert.True(WarTestLevel.OnMesh(new Vector3(0, 0.5f, 0)));
    }

    [Fact]
    public void ABuildThatEndsAfterItsLevelAddsNothing()
    {
        var level = new WarTestLevel(isAsync: true).Floor(Solid, new Vector3(8, 1, 8));
        var player = level.Play();
        var data = level.NavMeshData;
        // The first build must be over, so that the next one is surely the build in progress when
        // the level ends.
        PumpUntil(() => data.Initialized);

        // Started between frames, the build can come back no sooner than the next frame, however fast its worker is,
        // so the level surely ends first.
        data.BuildNavMesh();
        Assert.True(data.IsBuilding);
        player.DestroyLevel();
        var ready = false;
        // Registered after the level has ended, so it would run only if the late build still
        // marked the data as initialised.
        data.NotifyOnInitialize(() => ready = true);
        PumpUntil(() => !data.IsBuilding);
        // Gives a mesh added after the build's end a few frames to show up before the checks.
        Step(3);

        Assert.False(ready || data.Initialized);
        Assert.False(WarTestLevel.OnMesh(new Vector3(0, 0.5f, 0)));
    }

    [Fact]
    public void ALevelEndedBeforeItsBuildBuildsNothing()
    {
        var level = new WarTestLevel().Floor(Solid, new Vector3(8, 1, 8));
        var player = level.Play();
        var data = level.NavMeshData;
        // Stops between the level's start and the end of its build; the assertion after it proves
        // that the mesh is not there yet.
        RunUntil(() => player.IsLevelStarted);
        Assert.False(data.Initialized);
        player.EnsureComponentsEnded();
        // The build would have had time to go on here, had ending the components not stopped it.
        Step(3);
        Assert.False(data.Initialized);
    }
}
