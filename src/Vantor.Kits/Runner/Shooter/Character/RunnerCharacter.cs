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
            amount *= modifier.Multiplier;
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
        if (FactorFaults() is { Count: > 0 } faults)
            Log.Error($"{SceneObject.Path}: the RunnerCharacter's " + string.Join("; its ", faults) + ".");
    }

    // A factor of no number makes every gate total of its type, and the shooting levels read from it, no number: the
    // fire rate at its fastest, the damage of every bullet NaN; one below 0 turns every gate's gain into a loss.
    private List<string> FactorFaults()
    {
        var faults = new List<string>();
        for (var i = 0; i < gateTypeModifiers.Length; i++)
        {
            if (gateTypeModifiers[i] is { multiplier: var factor } && !(factor >= 0 && float.IsFinite(factor)))
                faults.Add(
                    $"{nameof(gateTypeModifiers)}[{i}].multiplier is {factor}, {NoFactor(factor)}, so 1 stands in"
                );
        }
        var types = new HashSet<GateType>();
        if (shooterModule.shooterRes?.Properties is { } p)
        {
            GateType?[] read =
            [
                p._multiShotType,
                p._spreadType,
                p._rateType,
                p._bounceType,
                p._repeatType,
                p.damageType,
                p.bulletSizeType,
                p.rangeType,
            ];
            types.UnionWith(read.OfType<GateType>());
        }
        types.UnionWith(gateTypeModifiers.Select(modifier => modifier?.gateType).OfType<GateType>());
        foreach (var type in types.Where(type => !(type._multiplier >= 0 && float.IsFinite(type._multiplier))))
            faults.Add(
                $"gate type '{type.Name}' has a _multiplier of {type._multiplier}, {NoFactor(type._multiplier)}, so 1 stands in"
            );
        return faults;
    }

    private static string NoFactor(float factor) => float.IsFinite(factor) ? "below 0" : "not a number";
}
