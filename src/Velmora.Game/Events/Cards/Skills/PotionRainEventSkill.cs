/*
 * Supplies only the event; WorldEventSkill starts it, announces it and spawns the effect.
 */
namespace Vantor.Velmora;

/// <summary>Starts a potion rain.</summary>
public sealed class PotionRainEventSkill : WorldEventSkill
{
    protected override IEnumerable<string> ModeNames => ["Potion Rain"];

    protected override GameEvent CreateEvent(int modeIndex) => new PotionRainGameEvent();
}
