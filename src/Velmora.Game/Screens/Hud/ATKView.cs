/*
 * Writes the hero's ATK, in the shared stat format, each time the base class redraws.
 */
namespace Vantor.Velmora;

/// <summary>The hero's attack.</summary>
public sealed class ATKView : CharacterStatView
{
    public Label label = null!;

    protected override void Show(VelmoraCharacter character) =>
        label.Text = Utility.FormatStatValue(character[StatType.ATK]);
}
