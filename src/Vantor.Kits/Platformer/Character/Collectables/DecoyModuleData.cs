namespace Vantor.Platformer.Character;

/// <summary>
/// A cast that releases an AI-driven copy of the character for a while: the copy fights for the caster's team with
/// its health and attacks scaled, and vanishes when its time is up. The duration is also the cool-down.
/// </summary>
public sealed partial class DecoyModuleData : StateModuleData
{
    private const float DefaultDuration = 5;

    /// <summary>Seconds a decoy lives, and between casts.</summary>
    public float duration = DefaultDuration;

    /// <summary>The decoy's maximum health as a share of the caster's.</summary>
    public float defansMultiplayer = 1;

    /// <summary>A factor on every damage value of the decoy's attacks.</summary>
    public float attackMultiplayer = 1;

    /// <summary>The decoy's control module that is switched on.</summary>
    public int aiControlModuleIndex;

    /// <summary>The caster's velocity at the release, x toward its facing.</summary>
    public Vector2 spawnVelocity;
    public AnimationSplitDurations castDurations;

    [Stored]
    private ReusableReference _spawnEffect;

    // A cast makes a module afresh for each attach, so the faults already named are kept here, by caster and field.
    private HashSet<(string, string)>? _named;

    private bool FirstNamed(string caster, string field) => (_named ??= []).Add((caster, field));

    public ReusableReference SpawnEffect
    {
        get => _spawnEffect;
        set => _spawnEffect = value;
    }

    public override IStateModule GetModule(Character2D character, CharacterMappings? mappings)
    {
        var module = NewModule<Module>();
        (module.mappings, module.data) = (mappings, this);
        return module;
    }
}
