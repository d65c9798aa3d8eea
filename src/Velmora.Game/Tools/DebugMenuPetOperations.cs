/*
 * Lists the pet set's entries on each activation, and on a click adds cards for the pet at the
 * chosen index of that same list.
 */
namespace Vantor.Velmora;

/// <summary>Adds pet cards.</summary>
public sealed class DebugMenuPetOperations : Component, IDebugMenuExtension
{
    public Dropdown petDropdown = null!;
    public TextInput countInputField = null!;
    public Button addPetBtn = null!;

    private GameContext _context = null!;

    private PetModel Pets => PetModel.Get(_context);

    public void Init(DebugMenu menu)
    {
        _context = menu.Context;
        addPetBtn.Clicked.Add(OnAddBtnClicked);
    }

    protected override void OnActivate() => petDropdown.ShowItems(Pets.PetSet.ListPaths());

    /// <summary>
    /// The count goes to AddPetCard as one amount, in a single call; input that does not parse
    /// counts as 1.
    /// </summary>
    private void OnAddBtnClicked() =>
        Pets.AddPetCard(
            Pets.PetSet.ListPaths().ElementAtOrDefault(petDropdown.Value) with
            {
                set = Pets.PetSet,
            },
            countInputField.TryGetInt(out int count) ? count : 1
        );
}
