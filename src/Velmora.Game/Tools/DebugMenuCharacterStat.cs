/*
 * Init writes the labels, fills three dropdowns and connects the buttons. The stat buttons go
 * through Raise, which changes a buff and recalculates the hero, while the count buttons go
 * through SetCount, which finds the chosen item and changes the saved progress. Each dropdown is
 * tied to one array of sets, used both to fill it and to interpret its selection.
 */
namespace Vantor.Velmora;

/// <summary>Raises the hero's stats and level, sets item counts, and ends the lottery's wait.</summary>
public sealed class DebugMenuCharacterStat : Component, IDebugMenuExtension
{
    public Button addMaxHpBtn = null!;
    public Label addMaxHpLabel = null!;
    public float addMaxHpAmount = 10;
    public Button addHpBtn = null!;
    public Label addHpLabel = null!;
    public float addHpAmount = 10;
    public Button addATKBtn = null!;
    public Label addATKLabel = null!;
    public float addATKAmount = 5;
    public Button addDEFBtn = null!;
    public Label addDEFLabel = null!;
    public int addDEFAmount = 10;
    public TextInput characterLevelInputField = null!;
    public Button setCharacterLevelBtn = null!;
    public Button resetLotteryTimerBtn = null!;
    public ItemSet[] itemSetsToManipulate = [];
    public Dropdown itemDropDown = null!;
    public TextInput itemAmountInputField = null!;
    public Button itemCountSetBtn = null!;
    public ItemSet[] chestSetsToManipulate = [];
    public Dropdown chestDropDown = null!;
    public TextInput chestAmountInputField = null!;
    public Button chestCountSetBtn = null!;
    public ItemSet[] cardPackageSetsToManipulate = [];
    public Dropdown cardPackageDropDown = null!;
    public TextInput cardPackageAmountInputField = null!;
    public Button cardPackageCountSetBtn = null!;

    private const int MaxSetsToWalk = 500;

    private GameContext _context = null!;

    /// <summary>
    /// The board is fetched at each use, so the stat and level handlers act on the one current at
    /// the click.
    /// </summary>
    private GameComponent.Data Board => GameComponent.Get(_context);

    public void Init(DebugMenu menu)
    {
        _context = menu.Context;
        // The amounts are copied into the labels once, so a later change to a field alters what
        // the button adds but not its text.
        addMaxHpLabel.Text = $"Add {addMaxHpAmount} Max HP";
        addHpLabel.Text = $"Add {addHpAmount} HP";
        addATKLabel.Text = $"Add {addATKAmount} ATK";
        addDEFLabel.Text = $"Add {addDEFAmount} DEF";
        InitializeItemDropdown();
        InitializeChestDropdown();
        InitializeCardPackageDropdown();
        addMaxHpBtn.Clicked.Add(AddMaxHP);
        addHpBtn.Clicked.Add(AddHP);
        addATKBtn.Clicked.Add(AddATK);
        addDEFBtn.Clicked.Add(AddDEF);
        setCharacterLevelBtn.Clicked.Add(SetCharacterLevel);
        itemCountSetBtn.Clicked.Add(SetItemCount);
        chestCountSetBtn.Clicked.Add(SetChestCount);
        cardPackageCountSetBtn.Clicked.Add(SetCardPackageCount);
        resetLotteryTimerBtn.Clicked.Add(ResetLotteryTimer);
    }

    public void InitializeItemDropdown() => Fill(itemDropDown, itemSetsToManipulate);

    public void InitializeChestDropdown() => Fill(chestDropDown, chestSetsToManipulate);

    public void InitializeCardPackageDropdown() => Fill(cardPackageDropDown, cardPackageSetsToManipulate);

    public void AddMaxHP() => Raise(Board.PlayerModel.MaxHPStatBuff, addMaxHpAmount);

    /// <summary>
    /// Damage numbers are optional: if no player for them is found, null is passed and the healing
    /// is still requested.
    /// </summary>
    public void AddHP() =>
        Board.Character.Heal(
            DamageNumberPlayer.TryGet(_context, out var numbers) ? numbers : null,
            addHpAmount,
            ignoreSoundFx: true
        );

    public void AddATK() => Raise(Board.PlayerModel.ATKStatBuff, addATKAmount);

    public void AddDEF() => Raise(Board.PlayerModel.DEFStatBuff, addDEFAmount);

    public void SetCharacterLevel()
    {
        if (!characterLevelInputField.TryGetInt(out int level))
            return;
        int[] requirements = Board.GameConfig.levelExperienceRequirements;
        long xp = 0;
        // Reaching a level costs the sum of the requirements before it, and the last one repeats
        // for levels beyond the table. With requirements 10, 20 and 30, level 3 needs 30 XP and
        // level 5 needs 10 + 20 + 30 + 30 = 90. Level 1 or lower gives 0. Any higher level needs a
        // table that is not empty.
        for (int i = 0; i + 1 < level; i++)
        {
            xp += requirements[Math.Min(i, requirements.Length - 1)];
            // The sum is a long, so it can pass the int range without wrapping. Such a level is
            // refused and the XP stays as it was.
            if (xp > int.MaxValue)
                return;
        }
        Board.PlayerModel.XP = (int)xp;
        // This comes after the assignment so that it works with the new XP.
        Board.PlayerModel.CollectTrophies(Board.Player, Board.Character);
    }

    public void SetItemCount() => SetCount(itemDropDown, itemAmountInputField, itemSetsToManipulate);

    public void SetChestCount() => SetCount(chestDropDown, chestAmountInputField, chestSetsToManipulate);

    public void SetCardPackageCount() =>
        SetCount(cardPackageDropDown, cardPackageAmountInputField, cardPackageSetsToManipulate);

    public void ResetLotteryTimer() =>
        LotteryTimerManager.Get(_context, LotteryTimerManager.DefaultDurationMinutes).ReduceAllRemainingTime();

    /// <summary>
    /// The options are the paths of all sets joined in order, and SetCount relies on that same
    /// order. If an array changes after its dropdown is filled, a selection can point to another
    /// item.
    /// </summary>
    private static void Fill(Dropdown dropdown, ItemSet[] sets) =>
        dropdown.ShowItems(sets.SelectMany(set => set.ListPaths()));

    /// <summary>
    /// The amount is added to what the buff already holds, so two clicks of 10 raise it by 20. The
    /// hero's stats are recalculated afterwards so that they take in the new buff.
    /// </summary>
    private void Raise(StatBuffData buff, float amount)
    {
        buff.StatBuffInLevel += amount;
        Board.UpdateCharacterStats();
    }

    /// <summary>Replaces the saved count of the option chosen, counting options across the sets in order.</summary>
    private void SetCount(Dropdown dropdown, TextInput amountInputField, ItemSet[] sets)
    {
        if (!amountInputField.TryGetInt(out int amount))
            return;
        // The selection is an index into the joined list, reduced by the size of each set passed.
        // With sets of 3 and 4 paths, option 5 becomes 2 in the second set, its third path. An
        // option beyond the last set changes nothing.
        int option = dropdown.Value;
        for (int walked = 0; walked < sets.Length; walked++)
        {
            // This is reached only with more than 500 sets, when the option lies in none of the
            // first 500.
            if (walked == MaxSetsToWalk)
            {
                Log.Error("Possible infinite loop!");
                return;
            }
            var paths = sets[walked].ListPaths().ToArray();
            if (option >= paths.Length)
            {
                option -= paths.Length;
                continue;
            }
            var path = paths[option];
            _context.BaseGameProgressValue.GetQuantityItemSet(path.set)[path.id] = amount;
            _context.RequestSave();
            return;
        }
    }
}
