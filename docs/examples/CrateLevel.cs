using Vantor;
using Vantor.Core.Components;
using Vantor.VuvorIdovudEveze.Components;

namespace Crates;

/// <summary>
/// A small level built in code: a crate on the floor, and a timer that counts three ticks into a number and ends the
/// level as a success at the third.
/// </summary>
public static class CrateLevel
{
    /// <summary>The components' ids, in the order they are added.</summary>
    public const int Crate = 0;
    public const int Timer = 1;
    public const int Counter = 2;
    public const int Ending = 3;

    public static BaseLevel Build()
    {
        var builder = new LevelBuilder();
        builder.Add(new TemplateSpawnerComponent(), new TemplateSpawnerComponent.Data { res = CrateTemplate() });
        var timer = builder.Add(
            new TimerComponent(),
            new TimerComponent.Data { _times = [1, 2, 3], startOnCreate = true }
        );
        var counter = builder.Add(new NumberComponent(), new NumberComponent.Data());
        var ending = builder.Add(new LevelManagerComponent(), new LevelManagerComponent.Data());
        for (var tick = 0; tick < 3; tick++)
            builder.Wire(timer, TimerComponent.Outputs.Time(tick), counter, NumberComponent.Inputs.Increment);
        builder.Wire(timer, TimerComponent.Outputs.Time(2), ending, LevelManagerComponent.Inputs.Success);
        // A BaseLevel keeps a result, which the level manager ends and the level flow's menus show.
        return builder.Build<BaseLevel>("Crates");
    }

    /// <summary>A template is an object tree outside the scene; the spawner puts a copy of it in the level.</summary>
    private static MeshRenderer CrateTemplate()
    {
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(0, 0.5f, 0);
        return crate.Add(
            new MeshRenderer
            {
                Mesh = Primitives.Cube(),
                Material = new Material { Tint = Color.Hex(0xFFA52E) },
            }
        );
    }
}
