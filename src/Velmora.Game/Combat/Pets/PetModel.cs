/*
 * Works out everything about a pet from two saved tables, card counts and levels, both keyed by
 * item id and fetched at each use. Get keeps the model as an extra of the context, so those who
 * ask through the same context share its events. A draw runs from DropPet, which only chooses, to
 * AddPetCard, which counts the card. TryUpgrade then turns cards and currency into a level through
 * RaiseLevel, which saves before it raises OnPetLevelUp.
 */
namespace Vantor.Velmora;

/// <summary>The player's pets: their cards, their levels and the slots they fight from. Every change is saved.</summary>
public sealed partial class PetModel
{
    public const string ExtraKey = "PetModel";
    public const string PetLevelsSaveKey = "pet_levels";
    public const string EquippedPetSaveKey = "equipped_pets";

    private const string LevelUpSource = "pet_level_up";

    private readonly BaseGameContext _context;

    private PetModel(BaseGameContext context)
    {
        _context = context;
        PetSet = ItemConfiguration.GetConfigurationFromContext(context).petSet;
        PetConfig = PetConfiguration.GetConfigurationFromContext(context);
    }

    public event Action<ItemSet.ItemPath>? OnPetLevelUp;

    public ItemSet PetSet { get; }

    public PetConfiguration PetConfig { get; }

    public bool IsPetEnabled => PlayerModel.Get(_context).WorldIndex >= PetConfig.petEnabledWorldIndex;

    private BaseGameProgress.QuantityItemSetData Cards => _context.BaseGameProgressValue.GetQuantityItemSet(PetSet);

    private BaseGameProgress.QuantityItemSetData Levels =>
        _context.BaseGameProgressValue.GetCustomQuantityData(PetLevelsSaveKey);

    public static PetModel Get(BaseGameContext context) =>
        context.GetOrCreateExtra(ExtraKey, static owner => new PetModel(owner));

    public IReadOnlyList<ItemSet.ItemPath> GetOwnedPets() => PetsThat(IsOwned);

    /// <summary>
    /// IsOwned rules out coming-soon pets too, so each pet falls into exactly one of the three
    /// lists, even a coming-soon one with saved cards.
    /// </summary>
    public IReadOnlyList<ItemSet.ItemPath> GetUnownedPets() => PetsThat(pet => !IsComingSoon(pet) && !IsOwned(pet));

    public IReadOnlyList<ItemSet.ItemPath> GetComingSoonPets() => PetsThat(IsComingSoon);

    /// <summary>The first card unlocks the pet and is not counted, so an unowned pet is at -1. The top level is 0 of 0.</summary>
    public (int Level, int Current, int Required) GetPetLevelProgress(ItemSet.ItemPath path)
    {
        int level = Levels[path.id];
        int[] requirements = PetConfig.petLevelCardRequirements;
        // With requirements 2 and 5, a pet at level 1 with 4 cards gives (1, 3, 5), and at level 2
        // it gives (2, 0, 0).
        return level < requirements.Length ? (level, Cards[path.id] - 1, requirements[level]) : (level, 0, 0);
    }

    /// <summary>Ignores an invalid path, which is what <see cref="DropPet"/> gives when there is nothing to drop.</summary>
    public void AddPetCard(ItemSet.ItemPath path, int count)
    {
        if (count <= 0 || !path.IsValid)
            return;
        Cards.AddItem(path.id, count);
        _context.RequestSave();
    }

    /// <summary>Chooses the pet of a draw, by the weights of the rarities. The caller adds its card.</summary>
    public ItemSet.ItemPath DropPet()
    {
        var (owned, unowned) = (GetOwnedPets(), GetUnownedPets());
        // With nothing owned the roll is skipped. If a new pet is due but none is left, the next
        // line falls back to the owned ones.
        bool dropsNew = owned.Count == 0 || Rng.Value < PetConfig.newPetUnlockChance;
        var candidates = dropsNew && unowned.Count > 0 ? unowned : owned;
        return candidates.Count > 0 ? candidates.Draw(pet => RarityOf(pet).petDropWeight) : new(PetSet, -1);
    }

    public bool HasEnoughCardForUpgrade(ItemSet.ItemPath pet)
    {
        var (level, current, required) = GetPetLevelProgress(pet);
        // The level test is needed at the top, where progress is 0 of 0 and the card test alone
        // would pass.
        return IsOwned(pet) && level < PetConfig.petLevelCardRequirements.Length && current >= required;
    }

    /// <summary>
    /// Priced by the level to be reached: a pet at level 0 is evaluated at 1. Rounding comes after
    /// the rarity's multiplier.
    /// </summary>
    public int GetPetUpgradeCost(ItemSet.ItemPath pet) =>
        MathX.RoundToInt(
            PetConfig.petLevelUpCostFunc.Evaluate(Levels[pet.id] + 1) * RarityOf(pet).petRarityCostMultiplier
        );

    /// <summary>Buys the next level with cards and currency, and reports whether it did.</summary>
    public void TryUpgrade(ItemSet.ItemPath pet, Action<bool>? onComplete)
    {
        var payment = PetConfig.petLevelUpPaymentModule;
        var context = (AGameContext)_context;
        if (!HasEnoughCardForUpgrade(pet) || !payment.HasEnoughCurrency(context, GetPetUpgradeCost(pet)))
        {
            onComplete?.Invoke(false);
            return;
        }

        // The level rises only once the payment reports success, so a failed one costs no cards.
        // OnPetLevelUp listeners run before onComplete.
        payment.SpendCurrency(
            context,
            GetPetUpgradeCost(pet),
            paid =>
            {
                if (paid)
                    RaiseLevel(pet);
                onComplete?.Invoke(paid);
            },
            LevelUpSource,
            ""
        );
    }

    /// <summary>
    /// A pet is marked as coming soon by a first item value of about 1.
    /// </summary>
    private static bool IsComingSoon(ItemSet.ItemPath pet) => MathX.Approximately(pet.Item.GetValueSafe(0), 1);

    private static Rarity RarityOf(ItemSet.ItemPath pet) => new PetPathWrapper(pet).RarityReference.Rarity;

    private bool IsOwned(ItemSet.ItemPath pet) => !IsComingSoon(pet) && Cards[pet.id] >= 1;

    private List<ItemSet.ItemPath> PetsThat(Func<ItemSet.ItemPath, bool> test) =>
        [.. PetSet.items.Select(item => new ItemSet.ItemPath(PetSet, item.Key)).Where(test)];

    private void RaiseLevel(ItemSet.ItemPath pet)
    {
        // Read before the level is written, because the requirement belongs to the level being
        // left.
        var (level, _, required) = GetPetLevelProgress(pet);
        Levels[pet.id] = level + 1;
        // HasEnoughCardForUpgrade leaves the unlocking card out of its count, so that card
        // survives: 6 cards less a requirement of 5 leave 1, and the pet stays owned.
        Cards[pet.id] -= required;
        _context.RequestSave();
        OnPetLevelUp?.Invoke(pet);
    }
}
