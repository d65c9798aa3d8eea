/*
 * Alternates between navigating to a picked point and waiting, driven by the update calls.
 * _lastMoving remembers that a walk was started, so the update that first finds navigation over
 * can start the pause. Entering applies the run setup and leaving resets it.
 */
using Vantor.AnimatorAI;
using Vantor.War;

namespace Vantor.MobSystem;

/// <summary>Wanders to random points of the mob's own area, pausing after each walk.</summary>
public sealed class RandomWalkInsideArea : BaseAIState
{
    public AIComponentReference<MobCharacter> character;
    public MobCharacter.RunType runSetup = MobCharacter.RunType.Normal;
    public MobCharacter.RandomValue waitDuration = new(1, 2);

    [Transient]
    private float _nextMoveTime;

    [Transient]
    private bool _lastMoving;

    public Character? Character => character.component?.Character;

    public AMoveModule? MoveModule => Character?.navigationModule.moveModule;

    public override void InitializeComponents(StateAI ai) => character.Init(ai);

    public override void OnEnterState(Animator animator, StateInfo state, int layer)
    {
        base.OnEnterState(animator, state, layer);
        character.component?.ActivateSetup(runSetup);
        _lastMoving = false;
        // The current time makes the first update set out without a pause.
        _nextMoveTime = Clock.Time;
    }

    public override void OnUpdateState(Animator animator, StateInfo state, int layer)
    {
        if (character.component is not { } mob || MoveModule is not { } module)
            return;
        if (_lastMoving)
        {
            if (module.IsNavigating)
                return;
            _lastMoving = false;
            // The pause counts from arrival, not departure: a walk seen to end at 10 with a drawn
            // wait of 1.5 allows the next one from 11.5.
            _nextMoveTime = Clock.Time + waitDuration.NextValue();
        }
        if (Clock.Time < _nextMoveTime)
            return;
        _lastMoving = true;
        // Clears any direct input left on the module before navigation takes over.
        module.Input = Vector2.Zero;
        module.Navigate(mob.OwnArea.PickRandomPosition(1), 0);
    }

    public override void OnExitState(Animator animator, StateInfo state, int layer) =>
        character.component?.ResetRunSetup();
}
