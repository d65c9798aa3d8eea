using Vantor.AnimatorAI;

namespace Vantor.War;

/// <summary>Lets a player steer a war character: a tapped point to walk to, or a joystick direction.</summary>
public sealed class AutoAttackController : Component, IAITarget, IParameterSource<bool>
{
    private Vector3 _target;

    private bool _targetSet;

    private bool _inputSet;

    private Character? _character;

    /// <exception cref="InvalidOperationException">There is no war character on its object.</exception>
    public Character Character =>
        _character
        ?? throw new InvalidOperationException(
            $"{SceneObject.Path}: the AutoAttackController has no war Character on its object to steer; add one beside it."
        );

    public float StoppingDistance
    {
        get;
        set => field = Refuse.BelowZero(value, nameof(StoppingDistance));
    }

    /// <summary>Not a number while no target is set.</summary>
    public Vector3 WorldTarget => _targetSet ? _target : new Vector3(float.NaN);

    public void SetWorldTarget(Vector3 target)
    {
        (_target, _targetSet, _inputSet) = (target, true, false);
        Character.navigationModule.moveModule.Input = Vector2.Zero;
    }

    public void ResetWorldTarget() => (_target, _targetSet) = (_character?.Position ?? _target, false);

    /// <summary>An input shorter than 0.01 stops the unit once, and after that is ignored.</summary>
    public void SetWorldInput(Vector3 input)
    {
        _targetSet = false;
        var move = Character.navigationModule.moveModule;
        if (input.LengthSquared() >= 0.0001f)
        {
            _inputSet = true;
            move.SetWorldInput(input);
        }
        else if (_inputSet)
        {
            _inputSet = false;
            move.SetWorldInput(Vector3.Zero);
        }
    }

    /// <summary>"is moving": farther from the target than the stopping distance, or steered by input.</summary>
    public bool GetValue(int index) =>
        _character is not null
        && (
            _targetSet
                ? Vector3.DistanceSquared(Character.Position, _target) > (StoppingDistance * StoppingDistance) + 0.001f
                : _inputSet
        );

    public void GetParameterNames(List<(int index, string name)> names) => names.Add((0, "is moving"));

    protected override void OnCreate()
    {
        _character = Get<Character>();
        Tuning.Missing(_character, this, "Character on its object", "it steers nothing");
    }

    /// <summary>A controller as its character was when the handle was made; a revive invalidates it.</summary>
    public readonly struct Ref(AutoAttackController controller)
    {
        private readonly AutoAttackController _controller = controller;
        private readonly int _version = controller.Character.Version;

        public bool IsValid =>
            _controller.IsAlive() && _controller.Character.IsAlive && _controller.Character.Version == _version;

        public AutoAttackController? Controller => IsValid ? _controller : null;

        public Character? Character => IsValid ? _controller.Character : null;
    }
}
