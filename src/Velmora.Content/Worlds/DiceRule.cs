/*
 * Turns a rule into a dice manipulator: AppliesTo picks its worlds, an empty world meaning all of
 * them, and Build makes a new manipulator on each call, so worlds do not share one.
 */
namespace Vantor.Velmora.Content;

/// <summary>A row of DiceRules.csv.</summary>
internal sealed record DiceRule(string world, DiceRule.Kind rule, string tile, int min, int max = int.MaxValue)
{
    public enum Kind
    {
        Avoid,
        Streak,
        Rolls,
        Laps,
    }

    public bool AppliesTo(WorldPlan plan) => world.Length == 0 || world == plan.Name;

    public DiceManipulator Build()
    {
        // Streak reads only max. Avoid reads neither bound and has no arm of its own, so a new
        // Kind without an arm would also become an avoid rule.
        TileDiceManipulator manipulator = rule switch
        {
            Kind.Streak => new ConsecutiveTileLimitManipulator { consecutiveTileLimit = max },
            Kind.Rolls => new TileEncounterFrequencyManipulator { minDiceBetween = min, maxDiceBetween = max },
            Kind.Laps => new CycleFrequencyManipulator { minCycleBetween = min, maxCycleBetween = max },
            _ => new AvoidTileDiceManipulator(),
        };
        manipulator.Name = $"{rule} {tile}";
        manipulator.tileIdentifier = TileKind.IdentifierOf(tile);
        return manipulator;
    }
}
