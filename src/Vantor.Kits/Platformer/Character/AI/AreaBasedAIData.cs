namespace Vantor.Platformer.Character;

/// <summary>
/// What an area-based AI does: rules chosen by weight among those whose area the target overlaps, each a sequence of
/// presses, walks and waits, and a default sequence for when no rule runs. Areas are in the AI's facing-mirrored space.
/// </summary>
public sealed class AreaBasedAIData : DataAsset
{
    public List<Rule> rules = [];

    /// <summary>The trigger that detects enemies.</summary>
    public Rect detectArea = new(-10, -5, 20, 10);

    /// <summary>A target whose bounds leave it is dropped.</summary>
    public Rect releaseArea = new(-15, -8, 30, 16);
    public ActionSequence defaultActions;

    [Serializable]
    public sealed class Rule
    {
        public Rect area;
        public float weight;
        public ActionSequence actions;

        public override string ToString() => area.ToString();
    }

    [Serializable]
    public struct ActionSequence
    {
        public List<Action>? actions;

        public readonly int Count => actions?.Count ?? 0;
    }

    [Serializable]
    public record struct Action(ActionType type, float _actionParameter)
    {
        public float ActionParameterF
        {
            readonly get => _actionParameter;
            set => _actionParameter = value;
        }

        /// <summary>The parameter truncated toward zero.</summary>
        public int ActionParameterI
        {
            readonly get => (int)_actionParameter;
            set => _actionParameter = value;
        }

        public override readonly string ToString() => type.ToString();
    }

    public enum ActionType
    {
        WalkInputX = 0,
        ActionPress = 1,
        ActionRelease = 2,
        WaitTime = 3,
        WaitForAction = 4,
        JumpStart = 5,
        JumpEnd = 6,
        WaitWhileTargetInside = 7,
    }
}
