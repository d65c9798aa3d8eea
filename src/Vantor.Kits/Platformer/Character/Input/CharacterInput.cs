namespace Vantor.Platformer.Character;

/// <summary>
/// What a character wishes to do this step: jump, move, press actions, aim at a target. Whoever drives the character
/// writes it; the character turns every edge into a steady state once per physics step, after its modules ran.
/// </summary>
public sealed partial class CharacterInput
{
    /// <summary>The action index that addresses <see cref="Jump"/>.</summary>
    public const int JUMP_ACTION_ID = -10;

    public Button Jump;

    /// <summary>The wished move, x across and y up, each from -1 to 1; one that is no number is refused.</summary>
    public Vector2 MoveInput
    {
        get => _moveInput;
        set =>
            _moveInput =
                float.IsFinite(value.X) && float.IsFinite(value.Y)
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(MoveInput),
                        value,
                        "A character's move takes finite numbers, -1 to 1 across and up."
                    );
    }

    private Vector2 _moveInput;

    private Indexer<Button> _actions;
    private Indexer<Vector2> _axises;

    // x = NaN stands for "no point".
    private Vector3 _targetPosition;

    public CharacterInput()
    {
        _actions.EnsureSize(2);
        _axises.EnsureSize(0);
    }

    public Character2D? Target { get; set; }

    public Button[] Actions => _actions.elements!;

    public Vector2[] Axises => _axises.elements!;

    /// <summary>Action buttons by index; an index beyond the array reads as a released button.</summary>
    public Indexer<Button> ActionButtons => _actions;

    public Indexer<Vector2> AxisValues => _axises;

    /// <summary>The target character's position while its object exists, else the stored point.</summary>
    public Vector3 TargetPosition
    {
        get => Target.IsAlive() ? Target.Position : _targetPosition;
        set => (_targetPosition, Target) = (value, null);
    }

    /// <summary>Infinities count as a position; only NaN means none.</summary>
    public bool HasTargetPosition => Target is not null || !float.IsNaN(_targetPosition.X);

    public void RemoveTarget()
    {
        Target = null;
        _targetPosition.X = float.NaN;
    }

    public void Reset()
    {
        Jump = default;
        MoveInput = Vector2.Zero;
        Array.Clear(_actions.elements!);
        RemoveTarget();
    }

    /// <summary>Ends the step: every button's previous value becomes its current one, so edges last one step.</summary>
    public void Consumed()
    {
        Jump.Consumed();
        foreach (ref Button action in _actions.elements.AsSpan())
            action.Consumed();
    }

    public void UpdateAction(int index, bool value)
    {
        if (index == JUMP_ACTION_ID)
        {
            Jump.Value = value;
            return;
        }
        // Actions are numbered from 0, their table growing to the highest asked for; one below threw from inside.
        if (index < 0)
            throw new ArgumentOutOfRangeException(
                nameof(index),
                index,
                $"An action is numbered from 0, or is the jump ({JUMP_ACTION_ID})."
            );
        _actions.EnsureSize(index + 1);
        _actions.elements![index].Value = value;
    }

    public void UpdateActions(bool a1, bool a2)
    {
        _actions.EnsureSize(2);
        SetActions([a1, a2]);
    }

    public void UpdateActions(bool a1, bool a2, bool a3)
    {
        _actions.EnsureSize(3);
        SetActions([a1, a2, a3]);
    }

    public void UpdateActions(bool a1, bool a2, bool a3, bool a4)
    {
        _actions.EnsureSize(4);
        SetActions([a1, a2, a3, a4]);
    }

    public void UpdateJump(bool input) => Jump.Value = input;

    public void UpdateAxis(int index, Vector2 value)
    {
        _axises.EnsureSize(index + 1);
        _axises.elements![index] = value;
    }

    private void SetActions(ReadOnlySpan<bool> values)
    {
        for (var i = 0; i < values.Length; i++)
            _actions.elements![i].Value = values[i];
    }
}
