/*
 * Offers one mode for each BuildingType name, records the chosen mode and starts the matching
 * building event.
 */
namespace Vantor.Velmora;

/// <summary>Builds the type of building that its mode names on every plot.</summary>
public sealed class BuildingSkill : VLSkillDefinition
{
    protected override IEnumerable<string> ModeNames =>
        Enum.GetNames<BuildingType>().Select(type => $"Add {type} tile");

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner)
    {
        CardData(chr).ExtraBuildingIndex = modeIndex;
        // The mode is a position in the list of names but is cast as an enum value, so the two
        // must agree.
        if (Enum.IsDefined((BuildingType)modeIndex))
            StartEvent(chr, new BuildingGameEvent((BuildingType)modeIndex));
    }

    /// <summary>
    /// A negative index means that no building has been recorded; the board must also have a plot.
    /// </summary>
    public override bool MetConditions(VelmoraCharacter chr) =>
        CardData(chr).ExtraBuildingIndex < 0 && BoardHas(chr, BuildingGameEvent.IsPlot);

    public override bool IsCardActive(VelmoraCharacter chr) => CardData(chr).ExtraBuildingIndex > 0;
}
