namespace Vantor.Velmora;

/// <summary>Scatters knife challenges over the board.</summary>
public sealed class KnifeHitRainSkill : WorldEventSkill
{
    protected override IEnumerable<string> ModeNames => ["Knife Hit Rain"];

    protected override GameEvent CreateEvent(int modeIndex) => new KnifeHitRainGameEvent();
}
