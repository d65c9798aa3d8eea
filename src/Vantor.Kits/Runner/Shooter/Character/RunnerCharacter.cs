using System.Diagnostics.CodeAnalysis;
using Vantor.ShooterRunner.Gate;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.ShooterRunner;

/// <summary>
/// The shooter-runner's character: a road runner with shooters mounted on it, whose shooting follows what the gates
/// it passed added up to.
/// </summary>
public sealed partial class RunnerCharacter : Component, IGateEffect, IComponentExtension
{
    public RunnerController? runner;
    public ShooterModule shooterModule = new();
    public GateTypeModifier[] gateTypeModifiers = [];

    private GateTypeCollection _types = new();

    private Dictionary<GateType, GateTypeModifier> _gateTypeModifiersByGate = [];

    private LevelPlayer? _player;

    /// <summary>The gate totals of this run.</summary>
    public GateTypeCollection GateTypes => _types;

    public LevelPlayer? Player => _player;

    public static bool TryGet(Collider3D collider, [NotNullWhen(true)] out RunnerCharacter? character) =>
        collider.TryGet(out character);

    public void AddShooter() => shooterModule.AddShooter();

    public void Use(AGate gate)
    {
        if (gate.GateType is not { } type)
            return;
        var amount = gate.CurrentAmount;
        if (_gateTypeModifiersByGate.TryGetValue(type, out var modifier))
            amount *= modifier.multiplier;
        _types.Add(type, amount);
    }

    public void Start(BaseComponent.InitArgs initData) => _player = initData.player;

    protected override void OnBegin()
    {
        _types = new GateTypeCollection();
        shooterModule.Initiliaze(this);
        if (runner?.Player is { } level)
        {
            LevelStartMenu.OpenMenu(
                level,
                0,
                () =>
                {
                    GameplayDebugMenu
                        .Data.GetForPlayer(level)
                        .AddDisplayData(() => $"runner speed: {runner.moveData.speed}");
                    shooterModule.StartShooting(level);
                }
            );
        }
        _gateTypeModifiersByGate = [];
        foreach (var modifier in gateTypeModifiers)
        {
            if (modifier.gateType is not null)
                _gateTypeModifiersByGate[modifier.gateType] = modifier;
        }
    }
}
