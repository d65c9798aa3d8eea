using Vantor.Kits.Demos;
using Vantor.Kits.Demos.Drops;
using Vantor.Kits.Demos.Effects;
using Vantor.Kits.Demos.Idle;
using Vantor.Kits.Demos.Mobs;
using Vantor.Kits.Demos.Prototypes;
using Vantor.Kits.Demos.Runner;
using Vantor.Kits.Demos.War;

namespace Vantor.Kits.Tests;

/// <summary>
/// Every demo level, stored, read back, copied as data and copied as an asset, stores the same bytes and refers to the
/// same assets again: a field that a store writes but a copy or a read loses, or one that a copy or a read brings back
/// different, shows here with the level and the component that holds it.
/// </summary>
public sealed class DemoLevelCopyTests : EngineTest
{
    public static TheoryData<string> Demos =>
        ["components", "platforms", "runner", "platformer", "effects", "war", "mobs", "drops", "idle", "shop", "squad"];

    [Theory]
    [MemberData(nameof(Demos))]
    public void ADemoLevelSurvivesStoringAndCopyingUnchanged(string demo)
    {
        var level = LevelOf(demo);
        var duplicate = level.Duplicate();
        Assert.NotEmpty(level.Components);
        foreach (var (id, entry) in level.Components)
        {
            var data = (BaseComponent)entry.GetObject()!;
            var where = $"{demo}: component {id} ({PortValue.ComponentName(data.GetType())})";
            Same(where + " read back", entry.data, new BinaryObjectData(data));
            Same(where + " copied", entry.data, new BinaryObjectData(Instantiation.DeepCopy(data)));
            Same(where + " in a copy of the level", entry.data, duplicate.Components[id].data);
        }
    }

    private static void Same(string where, BinaryObjectData stored, BinaryObjectData again)
    {
        Assert.True(stored.data.AsSpan().SequenceEqual(again.data), $"{where} stores other bytes.");
        Assert.True((stored.targets ?? []).SequenceEqual(again.targets ?? []), $"{where} refers to other assets.");
    }

    private static Level LevelOf(string demo) =>
        demo switch
        {
            "components" => ComponentsDemo.Create().Level,
            "platforms" => PlatformsDemo.Create().Level,
            "runner" => RunnerDemo.Create().Level(),
            "platformer" => PlatformerDemo.Create().Level,
            "effects" => EffectsDemo.Create().Level,
            "war" => WarDemo.Create().Level,
            "mobs" => MobsDemo.Create().Level,
            "drops" => DropsDemo.Create().Level,
            "idle" => IdleDemo.Create().Level,
            "shop" => ShopPrototypeDemo.Create().Level,
            "squad" => SquadDemo.Create().Level,
            _ => throw new ArgumentOutOfRangeException(nameof(demo), demo, "No such demo."),
        };
}
