/*
 * Runs a real state machine to check that an attack range trigger fires once the chosen target is
 * near enough. The trigger sits on the "Wait" state and finds its attack and detector by index
 * among the AI's component variables. When it fires, the machine moves to "Strike", and the test
 * reads the current state's name before and after moving the target.
 */
using Vantor.AnimatorAI;
using Vantor.War;

namespace Vantor.Kits.Tests.War.Attacks;

public sealed class RangeTriggerTests : EngineTest
{
    [Fact]
    public void TheMachinesTriggerIsSetOnceTheChosenTargetStandsWithinTheAttacksRange()
    {
        var duel = new Duel();
        var senses = new SceneObject("Senses", duel.Attacker.SceneObject);
        senses.Add(new SphereVolume { Radius = 4, IsTrigger = true });
        var detector = senses.Add(new AICharacterDetector { ai = duel.Attacker.ai });
        // The range lies between the target's two distances, 1.5 and 1.1. It is compared between
        // positions: the colliders' gap of 0.5 would already fit at the start.
        var attack = duel.Arm(new AIMeleeAttackComponent { attackRange = 1.2f });
        var graph = new StateGraph("Mind")
            .State("Dummy")
            .State("Wait")
            .State("Strike")
            .Transition("Wait", "Strike", When.Fired("In reach"), fade: 0)
            .Behaviour(
                "Wait",
                new AIAttackRangeTrigger
                {
                    attack = new(2),
                    characterDetector = new(3),
                    trigger = StateHash.Of("In reach"),
                }
            );
        var ai = duel.Attacker.ai!;
        // Arm has enabled the AI, so it is switched off while its animator, variables and states
        // are set, then enabled again to start with all of them.
        ai.Enabled = false;
        ai.animator = ai.SceneObject.Add(new Animator { Graph = graph });
        // The order is fixed by the trigger, which refers to the attack as 2 and the detector as
        // 3; the selector stays at 1.
        ai.componentVariables = [duel.Selector, duel.Selector, attack, detector];
        ai.dummyState = StateHash.Of("Dummy");
        ai.entryState = StateHash.Of("Wait");
        // Read as the machine's target count, the detector chooses at every physics step.
        ai.floatParameters = [new StateAI.FloatParam { key = StateHash.Of("Targets"), source = new(detector, 0) }];
        ai.Enabled = true;
        Run(0.5f);
        Assert.Equal("Wait", StateHash.NameOf(ai.animator.CurrentState().Hash));

        duel.Target.Transform.Position = new Vector3(1.1f, 0, 0);
        Run(0.5f);
        Assert.Equal("Strike", StateHash.NameOf(ai.animator.CurrentState().Hash));
    }
}
