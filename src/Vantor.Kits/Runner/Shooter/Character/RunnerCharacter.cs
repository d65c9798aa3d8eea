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
        var (faults, nones) = FactorFaults();
        if (faults.Count > 0)
            Log.Error($"{SceneObject.Path}: the RunnerCharacter's " + string.Join("; its ", faults) + ".");
        if (nones.Count > 0)
            Log.Warning(
                $"{SceneObject.Path}: {string.Join(" and ", nones)} {(nones.Count == 1 ? "is" : "are")} 0, which makes every "
                    + "total of those gates 0, and with it what the shooter reads from them: at a fire rate of 0 no "
                    + "shot is fired. Give a factor above 0 to let the gates count."
            );
    }

    // A factor of no number makes every gate total of its type, and the shooting levels read from it, no number: the
    // fire rate at its fastest, the damage of every bullet NaN; one below 0 turns every gate's gain into a loss.
    // One of exactly 0 is kept, and named, as it makes every such total 0 and so stops a fire rate's shots.
    private (List<string> Faults, List<string> Nones) FactorFaults()
    {
        var (faults, nones) = (new List<string>(), new List<string>());
        for (var i = 0; i < gateTypeModifiers.Length; i++)
        {
            if (gateTypeModifiers[i] is not { multiplier: var factor })
                continue;
            if (!(factor >= 0 && float.IsFinite(factor)))
                faults.Add(
                    $"{nameof(gateTypeModifiers)}[{i}].multiplier is {factor}, {NoFactor(factor)}, so 1 stands in"
                );
            else if (factor == 0)
                nones.Add($"the RunnerCharacter's {nameof(gateTypeModifiers)}[{i}].multiplier");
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
                $"{Shown(type)} has a _multiplier of {type._multiplier}, {NoFactor(type._multiplier)}, so 1 stands in"
            );
        nones.AddRange(types.Where(type => type._multiplier == 0).Select(type => $"the _multiplier of {Shown(type)}"));
        return (faults, nones);
    }

    // A gate type is named by its own name, which often says it is one ("Gate type Fire rate").
    private static string Shown(GateType type) =>
        type.Name.Contains("gate", StringComparison.OrdinalIgnoreCase) ? $"'{type.Name}'" : $"gate type '{type.Name}'";

    private static string NoFactor(float factor) => float.IsFinite(factor) ? "below 0" : "not a number";
}
