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
    private const float PetStep = 0.25f;
    private const int PetSteps = 16;

    // The share of the shot a pet stays inside at its sides, under the health bars at its top and above the hero's
    // stats bar and the pets' cooldowns at its bottom.
    private const float ShotSide = 0.03f;
    private const float ShotTop = 0.74f;
    private const float ShotBottom = 0.27f;

    private PetModel? _petModel;
    private Vector3[]? _petSlotHomes;

    /// <summary>
    /// Stands each pet, in slot order, at the spot nearest its slot where the opponent's reach over its whole attack
    /// and the hero's figure leave it room, and where the fight's shot draws it whole and clear of the hero, of the
    /// opponent lunging and of the pets stood before it. Stepped back in a line from the opponent, the pets were drawn
    /// into the hero's back, and the last went out of the frame.
    /// </summary>
    public void StandPetsClearOf(VelmoraCharacter opponent)
    {
        _petSlotHomes ??= [.. petSlots.Select(slot => slot.LocalPosition)];
        for (int slot = 0; slot < petSlots.Length; slot++)
            petSlots[slot].LocalPosition = _petSlotHomes[slot];
        var shot = VirtualCamera.Leading;
        var view = shot?.Transform.Rotation ?? Quaternion.Identity;
        var own = SeenInPlace(this, view);
        var theirs = SeenInPlace(opponent, view);
        // Each fighter over its whole attack: from where it stands to where its lunge takes it.
        var toOpponent = (opponent.Transform.Position - Transform.Position).Normalized;
        List<Rect> firm = [];
        if (own is { } hero)
            firm.Add(Swept(hero, FigureRoom.Shift(toOpponent * Lunge, view)));
        if (theirs is { } enemy)
            firm.Add(Swept(enemy, FigureRoom.Shift(-toOpponent * Lunge, view)));
        List<Rect> stood = [];
        for (int slot = 0; slot < petSlots.Length; slot++)
        {
            if (slot >= pets.Length || pets[slot] is not { } pet)
                continue;
            var home = petSlots[slot].Position;
            if (shot == null || FigureRoom.Seen(OwnParts(pet), view) is not { } figure)
            {
                StepBackUntilClear(slot, pet, opponent);
                continue;
            }
            var spot = FigureRoom.Nearest(
                figure,
                home,
                stood,
                view,
                at =>
                    StandsClear(pet, at, opponent)
                    && InShot(shot, FigureRoom.Moved(figure, FigureRoom.Shift(at - home, view)), at, view),
                PetStep,
                PetSteps,
                // On the hero's side of the shot, which is theirs.
                Transform.Position - opponent.Transform.Position,
                firm,
                homeOnGround: true
            );
            petSlots[slot].Position = spot;
            stood.Add(FigureRoom.Moved(figure, FigureRoom.Shift(spot - home, view)));
        }
    }

    private static Rect Swept(Rect figure, Vector2 by)
    {
        var moved = FigureRoom.Moved(figure, by);
        return Rect.FromMinMax(Vector2.Min(figure.Min, moved.Min), Vector2.Max(figure.Max, moved.Max));
    }

    // As the fight begins, a figure may still be on its way back from a step aside: it is measured where it will stand.
    private static Rect? SeenInPlace(VelmoraCharacter fighter, Quaternion view) =>
        FigureRoom.Seen(OwnParts(fighter), view) is { } seen
            ? FigureRoom.Moved(seen, FigureRoom.Shift(fighter.StillToGo, view))
            : null;

    private static List<SlotRenderer> OwnParts(VelmoraCharacter fighter) =>
        [.. fighter.FindAllInChildren<SlotRenderer>().Where(part => part.FindInParents<VelmoraCharacter>() == fighter)];

    // With no shot to frame it by, as in a fight nobody watches, only the reach counts.
    private void StepBackUntilClear(int slot, PetCharacter pet, VelmoraCharacter opponent)
    {
        var home = petSlots[slot].LocalPosition;
        for (int step = 1; step <= PetSteps && !StandsClear(pet, petSlots[slot].Position, opponent); step++)
            petSlots[slot].LocalPosition = home - Vector3.UnitZ * (PetStep * step);
    }

    // Whether the shot, once the camera has come to it, draws the figure (seen as it stands at the spot) whole inside
    // its frame.
    private static bool InShot(VirtualCamera shot, Rect seen, Vector3 spot, Quaternion view)
    {
        var from = shot.Transform.Position;
        float depth = Vector3.Dot(spot - from, view * Vector3.Forward);
        float halfHeight = depth * MathF.Tan(shot.FieldOfView / 2 * MathX.Deg2Rad);
        float halfWidth = halfHeight * (Camera.Main?.Aspect ?? 9f / 16);
        var middle = FigureRoom.Shift(from, view);
        var (min, max) = (seen.Min - middle, seen.Max - middle);
        return min.X >= (ShotSide * 2 - 1) * halfWidth
            && max.X <= (1 - ShotSide * 2) * halfWidth
            && min.Y >= (ShotBottom * 2 - 1) * halfHeight
            && max.Y <= (ShotTop * 2 - 1) * halfHeight;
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
