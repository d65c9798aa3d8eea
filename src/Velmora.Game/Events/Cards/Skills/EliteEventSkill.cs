namespace Vantor.Velmora;

/// <summary>Sends elites to the next battles.</summary>
public sealed class EliteEventSkill : WorldEventSkill
{
    protected override IEnumerable<string> ModeNames => ["Slime Event"];

    protected override GameEvent CreateEvent(int modeIndex) => new EliteGameEvent(configurationIndex: 0);
}
