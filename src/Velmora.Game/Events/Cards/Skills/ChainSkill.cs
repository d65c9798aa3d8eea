namespace Vantor.Velmora;

/// <summary>Chains every tile of the kind that its mode names.</summary>
public sealed class ChainSkill : WorldEventSkill
{
    public string[] tileIdentifiers = [];

    protected override IEnumerable<string> ModeNames => tileIdentifiers.Select(identifier => $"Chain to {identifier}");

    protected override GameEvent CreateEvent(int modeIndex)
    {
        var chains = new ChainGameEvent();
        chains.SetTargetTileIdentifier(tileIdentifiers[modeIndex]);
        return chains;
    }
}
