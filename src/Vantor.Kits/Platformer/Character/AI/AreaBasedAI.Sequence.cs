/*
 * Runs an AI's list of actions step by step against a character's input. SetRule or SetToDefault
 * loads a list, then each Advance runs the current action once and moves on when that action
 * reports it is done. A list that runs out gives way to the default one, which therefore repeats.
 * Being a struct that changes itself, it must be called where it is stored, since a copy would
 * keep the changes.
 */
namespace Vantor.Platformer.Character;

public sealed partial class AreaBasedAI
{
    /// <summary>The running sequence: a rule's actions, or the default ones (rule −1).</summary>
    public struct ActiveSequence
    {
        private AreaBasedAIData.ActionSequence _actions;
        /// <summary>
        /// -1 marks the default sequence. A fresh struct holds 0, which reads as rule 0, so load a
        /// sequence before relying on it.
        /// </summary>
        private int _ruleId;
        /// <summary>
        /// Last known place to walk toward; it outlives the target, so a walk still has a direction
        /// once the target is gone.
        /// </summary>
        private Vector3 _targetPos;
        private int _nextAction;
        private float _actionStartTime;

        public readonly bool DoingRule => _ruleId >= 0;

        public readonly int CurrentRule => _ruleId;

        /// <summary>Setting it also starts the action's clock.</summary>
        public int NextAction
        {
            readonly get => _nextAction;
            set => (_nextAction, _actionStartTime) = (value, Clock.FixedTime);
        }

        /// <summary>The default sequence walks toward the side the character faces, as far as there is.</summary>
        public void SetToDefault(AreaBasedAIData data, Character2D chr)
        {
            _actions = data.defaultActions;
            _ruleId = -1;
            NextAction = 0;
            // With no target set, RefreshTarget leaves the infinite position below untouched.
            chr.Input.Target = null;
            var position = chr.Position;
            _targetPos = position with { X = chr.Direction > 0 ? float.PositiveInfinity : float.NegativeInfinity };
        }

        public void Reset(AreaBasedAIData data, Character2D character) => SetToDefault(data, character);

        public void SetRule(Character2D chr, Candidate candidate)
        {
            _actions = candidate.rule.actions;
            _ruleId = candidate.ruleId;
            chr.Input.Target = candidate.target;
            NextAction = 0;
            // Must follow the assignment of Input.Target, which it reads.
            RefreshTarget(chr);
        }

        public void Advance(Character2D chr, AreaBasedAI ai)
        {
            // Loading the default list uses up this call; its first action runs at the next one.
            if (_nextAction >= _actions.Count)
            {
                SetToDefault(ai.data, chr);
                return;
            }
            // At most one action runs per call, and moving on restarts the clock. A wait of 0.5
            // begun at 10 ends at the first call where the fixed time reaches 10.5.
            if (!UpdateAction(chr, ai, _actions.actions![_nextAction], Clock.FixedTime - _actionStartTime))
                NextAction = _nextAction + 1;
        }

        private void RefreshTarget(Character2D chr)
        {
            if (chr.Input.Target is { } target && target.IsAlive() && target.Alive)
                _targetPos = target.Position;
            else
                chr.Input.Target = null;
        }

        /// <summary>True while the action keeps running.</summary>
        private bool UpdateAction(Character2D chr, AreaBasedAI ai, AreaBasedAIData.Action action, float elapsed)
        {
            var input = chr.Input;
            switch (action.type)
            {
                case AreaBasedAIData.ActionType.WalkInputX:
                    RefreshTarget(chr);
                    var speed = action.ActionParameterI;
                    // Only the sign of the distance counts: a target at 8 seen from 5 gives speed,
                    // while one at 5 or less gives -speed.
                    input.MoveInput = new Vector2(_targetPos.X - chr.Position.X > 0 ? speed : -speed, 0);
                    return false;
                case AreaBasedAIData.ActionType.ActionPress:
                    input.UpdateAction(action.ActionParameterI, true);
                    return false;
                case AreaBasedAIData.ActionType.ActionRelease:
                    input.UpdateAction(action.ActionParameterI, false);
                    return false;
                case AreaBasedAIData.ActionType.WaitTime:
                    return elapsed < action.ActionParameterF;
                case AreaBasedAIData.ActionType.WaitForAction:
                    // Waits until the character has no current state, with no time limit.
                    return chr.CurrentState is not null;
                case AreaBasedAIData.ActionType.JumpStart:
                    input.UpdateJump(true);
                    return false;
                case AreaBasedAIData.ActionType.JumpEnd:
                    input.UpdateJump(false);
                    return false;
                default:
                    return WaitWhileTargetInside(chr, ai, action, elapsed);
            }
        }

        // A rule whose target has gone ends the wait: there is nothing left to wait on.
        private readonly bool WaitWhileTargetInside(
            Character2D chr,
            AreaBasedAI ai,
            AreaBasedAIData.Action action,
            float elapsed
        )
        {
            // The default sequence has no area, and its rule id of -1 can't index the rules, so
            // the wait is a plain timer.
            if (!DoingRule)
                return elapsed < action.ActionParameterF;
            if (chr.Input.Target is not { } target || !target.IsAlive() || !target.Alive)
                return false;
            var area = ai.data.rules[_ruleId].area;
            // Ends at whichever comes first, the target leaving the rule's area or the time
            // running out.
            return area.Overlaps(ai.LocalBounds(target)) && elapsed < action.ActionParameterF;
        }
    }
}
