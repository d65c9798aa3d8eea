using Vantor.AnimatorAI;
using Vantor.War;

namespace Vantor.MobSystem;

/// <summary>
/// Runs away from the threats the mob remembers, changing direction now and then, turning off walls, and heading back
/// when it strays too far from its area.
/// </summary>
public sealed class RunAwayFromThread : BaseAIState
{
    private const float AreaCheckInterval = 0.3f;

    public AIComponentReference<MobCharacter> character;
    public MobCharacter.RandomValue directionChangeTime = new(2, 2.5f);

    /// <summary>Degrees either way by which each new direction strays.</summary>
    public float randomAngleRange = 30;
    public float wallCheckDistance = 4;

    /// <summary>The scale of the mob's area that it stays in while it flees; 0 leaves it free.</summary>
    public float areaConstraintScale;
    public MobCharacter.RunType runSetup = MobCharacter.RunType.Normal;

    [Transient]
    private float _nextTargetChangeTime;

    [Transient]
    private float _lastAreaExitTime = float.NegativeInfinity;

    [Transient]
    private Vector3 _worldInput;

    public Character? Character => character.component?.Character;

    public AMoveModule? MoveModule => Character?.navigationModule.moveModule;

    /// <summary>The direction it flees in now.</summary>
    public Vector3 WorldInput => _worldInput;

    public override void InitializeComponents(StateAI ai) => character.Init(ai);

    public override void OnEnterState(Animator animator, StateInfo state, int layer)
    {
        base.OnEnterState(animator, state, layer);
        if (MoveModule is { } module)
        {
            module.StopNavigating();
            module.Input = Vector2.Zero;
        }
        _nextTargetChangeTime = Clock.Time;
        _worldInput = Vector3.Zero;
        character.component?.ActivateSetup(runSetup);
    }

    /// <summary>Later steps win: a wall beats the threat, and leaving the area beats both.</summary>
    public override void OnUpdateState(Animator animator, StateInfo state, int layer)
    {
        if (character.component is not { } mob || MoveModule is not { } module)
            return;
        if (Clock.Time >= _nextTargetChangeTime && mob.Attacker is { } threat)
            SetNextInput(module.Position - threat.GetPosition(), randomAngleRange);
        if (mob.CheckWall(wallCheckDistance, out var wallNormal))
            SetNextInput(wallNormal, Math.Min(randomAngleRange, 90));
        if (areaConstraintScale > 0.001f && Clock.Time - _lastAreaExitTime > AreaCheckInterval)
        {
            var area = mob.OwnArea;
            var position = mob.Character.Position;
            var offset = (position - area.position) / areaConstraintScale;
            if (!area.shape.Contains(new Vector2(offset.X, offset.Z)))
            {
                _lastAreaExitTime = Clock.Time;
                SetNextInput(area.position - position, Math.Min(randomAngleRange, 90));
            }
        }
        module.SetWorldInput(_worldInput);
    }

    public override void OnExitState(Animator animator, StateInfo state, int layer) =>
        character.component?.ResetRunSetup();

    /// <summary>A flat direction near the given one, held for a while.</summary>
    public void SetNextInput(Vector3 dir, float angleRange)
    {
        if (angleRange > 0)
        {
            var angle = MathF.Atan2(dir.Z, dir.X) + (Rng.Range(-angleRange, angleRange) * MathX.Deg2Rad);
            _worldInput = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
        }
        else
            _worldInput = dir.WithY(0).Normalized;
        _nextTargetChangeTime = Clock.Time + directionChangeTime.NextValue();
    }
}
