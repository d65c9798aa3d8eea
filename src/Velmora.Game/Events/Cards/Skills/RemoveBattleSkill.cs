/*
 * Starts the event that removes a battle tile and records the removal in the player's event card
 * data, which bars a second draw.
 */
namespace Vantor.Velmora;

/// <summary>Takes one battle tile off the board, once in a world.</summary>
public sealed class RemoveBattleSkill : VLSkillDefinition
{
    protected override IEnumerable<string> ModeNames => ["Remove random battle tile"];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner)
    {
        // Set to 1 rather than raised, and set whatever the mode.
        CardData(chr).RemovedBattleTileCount = 1;
        if (modeIndex == 0)
            StartEvent(chr, new RemoveBattleTileGameEvent());
    }

    /// <summary>
    /// The count is tested first, so the tiles are searched only while no removal is recorded.
    /// </summary>
    public override bool MetConditions(VelmoraCharacter chr) =>
        CardData(chr).RemovedBattleTileCount < 1
        && BoardHas(chr, tile => RemoveBattleTileGameEvent.IsRemovable(tile, chr.GameConfig));

    public override bool IsCardActive(VelmoraCharacter chr) => CardData(chr).RemovedBattleTileCount > 0;
}
