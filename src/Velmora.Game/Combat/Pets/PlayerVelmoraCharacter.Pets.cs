namespace Vantor.Velmora;

public sealed partial class PlayerVelmoraCharacter
{
    public DesignerEvent<(
        PetCharacter Pet,
        VelmoraCharacter Owner,
        VelmoraCharacter Target,
        object? Source
    )> OnPetAttackedEvent = new();

    private PetModel? _petModel;

    /// <summary>Makes every equipped pet afresh, which restarts their cooldowns.</summary>
    public void UpdatePets()
    {
        if (_petModel == null)
            return;

        for (int slot = 0; slot < pets.Length; slot++)
            UnEquipPet(slot);
        pets = new PetCharacter?[_petModel.SlotCount];
        PetsRemainingCooldown = new float[pets.Length];
        foreach (var (slot, pet) in _petModel.GetEquipPets().Index())
            EquipPet(pet, slot);
    }

    public void EquipPet(ItemSet.ItemPath pet, int slotIndex)
    {
        if (!pet.IsValid)
            return;

        var fighter = new PetPathWrapper(pet).PetTemplate.Instantiate(petSlots[slotIndex]);
        fighter.Initialize(Context);
        fighter.baseATK = this[StatType.ATK];
        InitializeStats(fighter, fighter.ownerAtkRate);
        fighter.Transform.LocalPosition = Vector3.Zero;
        fighter.SceneObject.SetActive(InCombat);
        fighter.Equip(this, _petModel!.GetPetLevelProgress(pet).Level);
        fighter.OnPetAttackedEvent.Add(OnPetAttacked);

        pets[slotIndex] = fighter;
        PetsRemainingCooldown[slotIndex] = 1 / fighter[StatType.AttackSpeed];
        RefreshStats();
    }

    public void UnEquipPet(int slotIndex)
    {
        if (pets[slotIndex] is not { } fighter)
            return;

        pets[slotIndex] = null;
        fighter.UnEquip();
        fighter.OnPetAttackedEvent.Remove(OnPetAttacked);
        fighter.SceneObject.Destroy();
        RefreshStats();
    }

    private void BindPets(PetModel petModel)
    {
        _petModel = petModel;
        petModel.OnPetEquipped += EquipPet;
        petModel.OnPetUnEquipped += (_, slot) => UnEquipPet(slot);
        petModel.OnPetLevelUp += _ => UpdatePets();
        UpdatePets();
    }

    private void OnPetAttacked((PetCharacter Pet, VelmoraCharacter Target, object? Source) attack) =>
        OnPetAttackedEvent.Raise((attack.Pet, this, attack.Target, attack.Source));

    private void RefreshStats()
    {
        UpdateStats(this);
        OnStatChangedEvent.Raise(this);
    }
}
