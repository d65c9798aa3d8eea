namespace Vantor.Platformer.Character;

/// <summary>
/// Drives an enemy character by writing its input. Enemies that enter its detect area become targets; while no rule
/// runs it picks, by weight, a rule whose area a target overlaps, and plays the rule's actions; otherwise its default
/// sequence. Put it on a child of the character: its trigger's layer is its object's.
/// </summary>
public sealed partial class AreaBasedAI : AControlModule, ITriggerHandler2D
{
    private static readonly PerRun<List<Character2D>> TempRemoveList = new(() => []);

    public AreaBasedAIData data = null!;

    [Layer]
    [Stored]
    private int _triggerLayer;

    private ActiveSequence _activeSequence;

    private RectCollider? _trigger;

    private Character2D _character = null!;

    private HashSet<Character2D> _targetCharacters = [];

    private List<Candidate> _tempCandidates = [];

    public int TriggerLayer
    {
        get => _triggerLayer;
        set => _triggerLayer = value;
    }

    public int CurrentRuleId => _activeSequence.CurrentRule;

    public IReadOnlyCollection<Character2D> Targets => _targetCharacters;

    public override void Initialize(Character2D character)
    {
        _activeSequence.SetToDefault(data, character);
        _character = character;
        if (Enabled && _trigger is null)
        {
            _trigger = SceneObject.Add<RectCollider>(box =>
            {
                box.IsTrigger = true;
                box.Offset = data.detectArea.Center;
                box.Size = data.detectArea.Size;
            });
            SceneObject.Layer = _triggerLayer;
        }
        else if (!Enabled && _trigger is not null)
        {
            _trigger.Destroy();
            _trigger = null;
        }
    }

    public void OnOverlapBegan(Collider2D other)
    {
        if (
            _character is not null
            && Character2D.FromCollider(other) is { Alive: true } found
            && _character.IsEnemy(found)
        )
            _targetCharacters.Add(found);
    }

    public override void UpdateModule(Character2D character)
    {
        if (!_activeSequence.DoingRule && character.CurrentState is null)
            TrySelectSequence(character);
        UpdateModuleSequence(character);
    }

    /// <summary>Only advances the running sequence.</summary>
    public void UpdateModuleSequence(Character2D thisChr) => _activeSequence.Advance(thisChr, this);

    private void TrySelectSequence(Character2D thisChr)
    {
        if (_targetCharacters.Count == 0)
            return;
        var remove = TempRemoveList.Value;
        remove.Clear();
        var total = 0f;
        foreach (var target in _targetCharacters)
        {
            if (!target.IsAlive() || !target.Alive)
            {
                remove.Add(target);
                continue;
            }
            var bounds = LocalBounds(target);
            if (!bounds.Overlaps(data.releaseArea))
            {
                remove.Add(target);
                continue;
            }
            for (var i = 0; i < data.rules.Count; i++)
            {
                var rule = data.rules[i];
                if (!rule.area.Overlaps(bounds))
                    continue;
                total += rule.weight;
                _tempCandidates.Add(new Candidate(rule, i, total, target));
            }
        }
        foreach (var target in remove)
            _targetCharacters.Remove(target);
        remove.Clear();
        if (_tempCandidates.Count == 0)
            return;

        var draw = Rng.Range(0, total);
        var chosen = _tempCandidates[^1];
        foreach (var candidate in _tempCandidates)
        {
            if (candidate.totalWeight >= draw)
            {
                chosen = candidate;
                break;
            }
        }
        _tempCandidates.Clear();
        _activeSequence.SetRule(thisChr, chosen);
    }

    /// <summary>
    /// The target's body bounds in this object's facing-mirrored space, a step ahead by the driven character's own
    /// velocity.
    /// </summary>
    internal Rect LocalBounds(Character2D target)
    {
        var bounds = target.Bounds;
        var centre = bounds.Center + _character.CurrentVelocity * Clock.FixedDelta;
        var local = Transform.InverseTransformPoint(centre);
        var corner = Transform.InverseTransformPoint(centre + bounds.Extents);
        var extents = Vector3.Abs(corner - local).XY;
        return Rect.FromMinMax(local.XY - extents, local.XY + extents);
    }

    /// <summary>A rule that a target's place allows, with the running total of weights up to it.</summary>
    public record struct Candidate(AreaBasedAIData.Rule rule, int ruleId, float totalWeight, Character2D target);
}
