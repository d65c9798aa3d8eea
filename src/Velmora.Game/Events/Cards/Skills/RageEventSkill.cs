/*
 * Supplies only the event; the base class starts it and plays its label and effect.
 */
namespace Vantor.Velmora;

/// <summary>Enrages the next enemies.</summary>
public sealed class RageEventSkill : WorldEventSkill
{
    protected override IEnumerable<string> ModeNames => ["Rage Event"];

    protected override GameEvent CreateEvent(int modeIndex) => new RageGameEvent();
}
