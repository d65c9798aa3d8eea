/*
 * Holds several tile kinds and forwards to the one drawn last. Initialize prepares all of them,
 * since a later draw may land on another; OnSetAsDestination draws by weight, and the stop, the
 * cancel and the queries then go to that draw. Passing by is not forwarded, so the inherited
 * default completes it at once.
 */
namespace Vantor.Velmora;

/// <summary>Becomes one of its inner kinds, drawn anew each time a walk heads for it.</summary>
public sealed class RandomTileBehaviour : TileBehaviour
{
    public TileBehaviourAndWeight[] tileConfig = [];

    /// <summary>
    /// Null until the first draw, when the queries answer with the base identifier, 0 and an empty
    /// array. A stop or cancel does not clear it.
    /// </summary>
    private TileBehaviour? _tileBehaviour;

    public override void Initialize(GameComponent.Data gc, int tileIndex)
    {
        foreach (var entry in tileConfig)
            entry.tileBehaviour.Initialize(gc, tileIndex);
    }

    /// <summary>
    /// A stop without an earlier draw draws now, and Pick tells the chosen kind that it is the
    /// destination before its stop action runs.
    /// </summary>
    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    ) => (_tileBehaviour ?? Pick()).InternalPerformStopAction(gc, onStopActionComplete, simulating, monetOfferIndex);

    public override void OnSetAsDestination() => Pick();

    public override void OnDestinationCanceled() => _tileBehaviour?.OnDestinationCanceled();

    public override void ChangePerkValues(
        float change,
        PerkDefinition[] includeOrExcludeFilter,
        bool excludeInsteadInclude,
        string? tileBehaviourIdentifier,
        bool percentage,
        bool changeBaseValue
    )
    {
        foreach (var inner in tileConfig.Select(entry => entry.tileBehaviour))
        {
            // Upgrades reach each matching inner kind, not just the drawn one, so they still hold
            // after the next draw. A null or empty identifier matches them all.
            if (
                string.IsNullOrEmpty(tileBehaviourIdentifier)
                || tileBehaviourIdentifier == inner.tileBehaviourIdentifier
            )
                inner.ChangePerkValues(
                    change,
                    includeOrExcludeFilter,
                    excludeInsteadInclude,
                    tileBehaviourIdentifier,
                    percentage,
                    changeBaseValue
                );
        }
    }

    public override string GetIdentifier() => _tileBehaviour?.GetIdentifier() ?? base.GetIdentifier();

    public override int GetMaxGemOptionCount() => _tileBehaviour?.GetMaxGemOptionCount() ?? 0;

    public override int[] GetGemOptionCosts() => _tileBehaviour?.GetGemOptionCosts() ?? [];

    private TileBehaviour Pick()
    {
        _tileBehaviour = tileConfig.Draw(entry => entry.weight).tileBehaviour;
        _tileBehaviour.OnSetAsDestination();
        return _tileBehaviour;
    }

    public struct TileBehaviourAndWeight
    {
        public TileBehaviour tileBehaviour;
        public float weight;
    }
}
