/*
 * Checks how an animation module plays and fades states, and how a team material module picks a
 * renderer's material. The constructor gives each test a fresh module on a two-state graph, with
 * Init called after the animator is set. Playing a state reports seconds left and holds back
 * automatic animation until a set time, which the tests read and overwrite to see when Play
 * changes it.
 */
using Vantor.War;

namespace Vantor.Kits.Tests.War;

public sealed class AnimationModuleTests : EngineTest
{
    private static readonly int Attack = StateHash.Of("Attack");

    private readonly BaseAnimationModule _module;

    public AnimationModuleTests()
    {
        // The second argument is the clip's length: Idle lasts 1 s and Attack 2 s, from which the
        // expected durations follow.
        var graph = new StateGraph("Unit", new MotionClip("Idle", 1), new MotionClip("Attack", 2));
        _module = new BaseAnimationModule { animator = Scene.Spawn("Unit").Add(new Animator { Graph = graph }) };
        _module.Init();
    }

    [Fact]
    public void PlayingFromHalfWayReportsTheRestAndPausesAutomaticAnimationForIt()
    {
        // Starting at half of the 2 s clip leaves 2 * (1 - 0.5) = 1 s, so 1.05 s later automatic
        // animation is back on.
        _module.Play(Attack, 0, 0.5f, out var duration);
        Assert.Equal(1, duration, 0.0001f);
        Assert.False(_module.AutoAnimationEnabled);
        Run(1.05f);
        Assert.True(_module.AutoAnimationEnabled);

        // A pause without end must survive a play; storing the clip's end time here would bring
        // automatic animation back too early.
        _module.AutoAnimationDisabledTill = float.PositiveInfinity;
        _module.Play(Attack, 0, 0.5f, out _);
        Assert.True(float.IsPositiveInfinity(_module.AutoAnimationDisabledTill));
    }

    [Fact]
    public void FadingIntoTheStateThatPlaysOnlyReportsItsLength()
    {
        Assert.Equal(2, _module.Play(Attack, 0, 0.1f));
        // Zero serves as a marker: Attack is already playing, so the second call should return 2
        // and leave this value alone.
        _module.AutoAnimationDisabledTill = 0;
        Assert.Equal(2, _module.Play(Attack, 0, 0.1f));
        Assert.Equal(0, _module.AutoAnimationDisabledTill);
        // A module with no animator reports a length of 0 instead of throwing.
        Assert.Equal(0, new BaseAnimationModule().Play(Attack, 0, 0.1f));
    }

    [Fact]
    public void TeamMaterialsWrapRoundAndOptionalOnesOverrideTheWars()
    {
        var renderer = Scene.Spawn("Body").Add(new MeshRenderer { Materials = [new Material(), new Material()] });
        Material[] options = [new() { Name = "A" }, new() { Name = "B" }, new() { Name = "C" }];
        var module = new TeamMaterialModule
        {
            materialPointers = [new TeamMaterialModule.MaterialPointer { renderer = renderer, index = 1 }],
            optionalMaterials = new WarManagerComponent.TeamMaterials(options),
        };
        // Team 5 with three options gives 5 mod 3 = 2, material "C", and the material passed in is
        // ignored while options exist. The pointer's index 1 selects the renderer's second slot.
        module.ApplyMaterial(5, new Material { Name = "War" });
        Assert.Same(options[2], renderer.Materials[1]);
        Assert.Same(options[2], module.GetMaterial());

        // Without options, the passed material itself goes into the slot, whatever the team
        // number.
        module.optionalMaterials = null;
        var war = new Material { Name = "War" };
        module.ApplyMaterial(5, war);
        Assert.Same(war, renderer.Materials[1]);
        Assert.Equal("War", module.LastAppliedMaterial?.Name);
    }
}
