/*
 * Builds a small level in code for the war tests. The constructor lays out a navigation mesh and a
 * war manager, Floor adds ground, and Play builds that layout and plays it. The layout gives back
 * an index for each component it adds, and the data of the mesh and the manager are looked up by
 * those indices in the running player, so they can be read only after Play.
 */
using Vantor.Core.Components;
using Vantor.Kits.Demos;
using Vantor.NavigationMesh;
using Vantor.War;

namespace Vantor.Kits.Tests.War;

/// <summary>A level laid out in code around a navigation mesh and a war manager.</summary>
internal sealed class WarTestLevel
{
    private readonly LevelBuilder _layout = new();

    public WarTestLevel(bool isAsync = false, GameSetup? setup = null)
    {
        NavMesh = _layout.Add(new NavMeshComponent(), new NavMeshComponent.Data { isAsync = isAsync });
        War = _layout.Add(new WarManagerComponent(), new WarManagerComponent.Data { gameSetup = setup });
    }

    public int NavMesh { get; }

    public int War { get; }

    /// <summary>
    /// Null until Play sets it, whatever its type says, so NavMeshData and WarManager throw before
    /// then.
    /// </summary>
    public LevelPlayer Player { get; private set; } = null!;

    public NavMeshComponent.Data NavMeshData => (NavMeshComponent.Data)Player.RootComponents[NavMesh];

    public WarManagerComponent.Data WarManager => (WarManagerComponent.Data)Player.RootComponents[War];

    /// <summary>A flat box under the level, on a layer, solid or a trigger.</summary>
    public WarTestLevel Floor(Vector3 center, Vector3 size, int layer = 0, bool trigger = false, int? area = null)
    {
        var floor = new SceneObject("Floor") { Layer = layer };
        floor.Add(new BoxVolume { Size = size, IsTrigger = trigger });
        // Leaving the area out adds no NavMeshArea at all, which is not the same as passing 0.
        if (area is { } type)
            floor.Add(new NavMeshArea { areaType = type });
        _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = floor.Transform, position = center }
        );
        return this;
    }

    public LevelPlayer Play() => Player = _layout.Build("War test").PlayLevel();

    /// <summary>
    /// Asks the engine's mesh and not this level's data; a point within 0.5 of the mesh still
    /// counts.
    /// </summary>
    public static bool OnMesh(Vector3 point) =>
        Vantor.Engine.NavMesh.SamplePosition(point, 0.5f, NavAreas.AllAreas, out _);
}
