namespace Vantor.Velmora;

public sealed partial class PlayerVelmoraCharacter
{
    public DesignerEvent<(
        PetCharacter Pet,
        VelmoraCharacter Owner,
        VelmoraCharacter Target,
        object? Source
    )> OnPetAttackedEvent = new();

    // The hero and the enemies lunge about a unit as they strike: a pet clear of where they stand still had a fist in
    // its head at each blow.
    private const float Lunge = 1f;
    private const float PetStep = 0.1f;
    private const int PetSteps = 25;

    private PetModel? _petModel;
    private Vector3[]? _petSlotHomes;

    /// <summary>
    /// Stands each pet, from its slot, back from <paramref name="opponent"/> until neither the opponent's reach over its
    /// whole attack nor the hero's figure meets the pet's. Out to the side, a pet on the far side went behind the hero.
    /// </summary>
    public void StandPetsClearOf(VelmoraCharacter opponent)
    {
        _petSlotHomes ??= [.. petSlots.Select(slot => slot.LocalPosition)];
        for (int slot = 0; slot < petSlots.Length; slot++)
        {
            var home = _petSlotHomes[slot];
            petSlots[slot].LocalPosition = home;
            if (slot >= pets.Length || pets[slot] is not { } pet)
                continue;
            var away = -Vector3.UnitZ;
            for (int step = 1; step <= PetSteps && !StandsClear(pet, petSlots[slot].Position, opponent); step++)
                petSlots[slot].LocalPosition = home + away * (PetStep * step);
        }
    }

    private bool StandsClear(PetCharacter pet, Vector3 at, VelmoraCharacter opponent)
    {
        var fromOpponent = (at - opponent.Transform.Position) with { Y = 0 };
        var fromHero = (at - Transform.Position) with { Y = 0 };
        return fromOpponent.Length() >= opponent.ReachToward(fromOpponent) + Lunge + pet.ReachToward(-fromOpponent)
            && fromHero.Length() >= ReachToward(fromHero) + pet.ReachToward(-fromHero);
    }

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
