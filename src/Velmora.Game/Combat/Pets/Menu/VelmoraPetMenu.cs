/*
 * Fills the pet page from the context's PetModel and keeps it current while the page is active.
 * Prepare fetches the model, draws the stands and the three card lists, then subscribes; a later
 * event redraws the stands and the owned card of the pet concerned. The lists are built in Prepare
 * alone, so a pet gained meanwhile changes section at the next Prepare. A click hands its card to
 * ShowInfo, which fills the popup from that card's PetPath.
 */
namespace Vantor.Velmora;

/// <summary>The pet page: the equipped pets on their stands, over the cards of all the others.</summary>
public sealed class VelmoraPetMenu : BaseMenu
{
    public Button drawButton = null!;
    public SceneObject ownedParent = null!;
    public SceneObject unownedParent = null!;
    public SceneObject comingSoonParent = null!;
    public UICollection<PetView> ownedPetViewCollection = new();
    public UICollection<PetView> unownedPetViewCollection = new();
    public UICollection<PetView> comingSoonPetViewCollection = new();
    public PetInfoPopup petInfoPopup = null!;
    public PetSlotModule petSlotModule = new();

    /// <summary>
    /// Null until the first Prepare, and until then Observe and StopObserving have no effect.
    /// </summary>
    private PetModel? _petModel;

    public override void Prepare()
    {
        base.Prepare();
        var model = _petModel = PetModel.Get(MenuManager.Context);
        petInfoPopup.SceneObject.SetActive(false);
        petSlotModule.UpdateSlots(model);
        List(ownedPetViewCollection, ownedParent, model.GetOwnedPets(), card => ShowInfo(card, isOwned: true));
        List(unownedPetViewCollection, unownedParent, model.GetUnownedPets(), card => ShowInfo(card, isOwned: false));
        List(comingSoonPetViewCollection, comingSoonParent, model.GetComingSoonPets(), null);
        drawButton.Clicked.RemoveAddListener(OpenPetDraws);
        petInfoPopup.drawButton.Clicked.RemoveAddListener(OpenPetDraws);
        Observe();
    }

    protected override void OnActivate() => Observe();

    protected override void OnDeactivate() => StopObserving();

    private void Observe()
    {
        // Both Prepare and OnActivate come here. Removing the handlers first keeps one
        // subscription per event; a second one would redraw everything twice for each change.
        StopObserving();
        _petModel?.OnPetEquipped += OnSlotChanged;
        _petModel?.OnPetUnEquipped += OnSlotChanged;
        _petModel?.OnPetLevelUp += OnPetChanged;
    }

    private void StopObserving()
    {
        _petModel?.OnPetEquipped -= OnSlotChanged;
        _petModel?.OnPetUnEquipped -= OnSlotChanged;
        _petModel?.OnPetLevelUp -= OnPetChanged;
    }

    private void List(
        UICollection<PetView> cards,
        SceneObject section,
        IReadOnlyList<ItemSet.ItemPath> pets,
        Action<PetView>? onClick
    )
    {
        section.SetActive(pets.Count > 0);
        // Sized before the loop, which indexes one view per pet.
        cards.Count = pets.Count;
        foreach (var (index, pet) in pets.Index())
        {
            PetView.UpdatePetView(_petModel!, pet, cards[index]);
            // Assigned even when null, so a reused view cannot keep an earlier handler.
            cards[index].OnClickEvent = onClick;
        }
    }

    /// <summary>
    /// Ownership is the one of the list the card was built in, not looked up again at the click.
    /// </summary>
    private void ShowInfo(PetView card, bool isOwned)
    {
        // Shown first, because the skill rows' states only play on an active object.
        petInfoPopup.SceneObject.SetActive(true);
        petInfoPopup.UpdateView(MenuManager.Context, _petModel!, card.PetPath, isOwned);
    }

    /// <summary>
    /// The slot is ignored because the stands close gaps: one change can move the pets after it.
    /// </summary>
    private void OnSlotChanged(ItemSet.ItemPath pet, int slotIndex) => OnPetChanged(pet);

    private void OnPetChanged(ItemSet.ItemPath pet)
    {
        foreach (var card in ownedPetViewCollection)
        {
            if (card.PetPath == pet)
                PetView.UpdatePetView(_petModel!, pet, card);
        }
        petSlotModule.UpdateSlots(_petModel!);
    }

    private void OpenPetDraws()
    {
        var mainMenu = GameComponent.Get(MenuManager.Context).MainMenu;
        mainMenu.OpenShopMenu();
        mainMenu.ShopSubMenuManager.Menu.FocusToPetSection();
    }

    /// <summary>Stands the equipped pets' models on the display slots, from the first on and without gaps.</summary>
    public sealed class PetSlotModule
    {
        public Transform[] petSlots = [];

        /// <summary>
        /// What stands on each display slot, by index, with null for nothing. Its length is fixed
        /// at the first UpdateSlots, so petSlots must be filled by then.
        /// </summary>
        [Transient]
        private PetInfo?[]? _slotInfos;

        public void UpdateSlots(PetModel petModel)
        {
            _slotInfos ??= new PetInfo?[petSlots.Length];
            // With slots holding 5, nothing and 8, this gives 5 and 8 for the first two stands.
            // Once 5 is unequipped, 8 is made anew on the first stand and the second is cleared.
            var equipped = Array.FindAll(petModel.GetEquipPets(), pet => pet.IsValid);
            for (int slot = 0; slot < petSlots.Length; slot++)
            {
                var pet = equipped.ElementAtOrDefault(slot);
                var shown = _slotInfos[slot];
                // A stand is left alone only if it shows the same pet and the model still exists;
                // one destroyed elsewhere is rebuilt.
                if (pet.IsValid && shown?.petIndex == pet.id && shown.character.IsAlive())
                    continue;
                shown?.character.SceneObject.Destroy();
                _slotInfos[slot] = pet.IsValid ? Stand(pet, petSlots[slot]) : null;
            }
        }

        private static PetInfo? Stand(ItemSet.ItemPath pet, Transform slot)
        {
            if (pet.Item.GetComponentFromContent<VelmoraCharacter>(0)?.Instantiate(slot) is not { } model)
                return null;
            model.SceneObject.SetActive(true);
            (model.Transform.LocalPosition, model.Transform.LocalRotation, model.Transform.LocalScale) = (
                Vector3.Zero,
                Quaternion.Identity,
                Vector3.One
            );
            return new PetInfo(pet.id, model);
        }

        /// <summary>
        /// petIndex is the pet's item id, not the number of its stand.
        /// </summary>
        private sealed record PetInfo(int petIndex, VelmoraCharacter character);
    }
}
