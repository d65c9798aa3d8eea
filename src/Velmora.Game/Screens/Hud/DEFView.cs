/*
 * Writes the hero's DEF, in the shared stat format, each time the base class redraws.
 */
namespace Vantor.Velmora;

/// <summary>The hero's defence.</summary>
public sealed class DEFView : CharacterStatView
{
    public Label label = null!;

    protected override void Show(VelmoraCharacter character) =>
        label.Text = Utility.FormatStatValue(character[StatType.DEF]);
}
