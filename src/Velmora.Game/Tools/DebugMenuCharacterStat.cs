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
    public CountSetter items = new();
    public CountSetter chests = new();
    public CountSetter cardPackages = new();

    private GameContext _context = null!;

    private GameComponent.Data Board => GameComponent.Get(_context);

    public void Init(DebugMenu menu)
    {
        _context = menu.Context;
        addMaxHpLabel.Text = $"Add {addMaxHpAmount} Max HP";
        addHpLabel.Text = $"Add {addHpAmount} HP";
        addATKLabel.Text = $"Add {addATKAmount} ATK";
        addDEFLabel.Text = $"Add {addDEFAmount} DEF";
        addMaxHpBtn.Clicked.Add(() => Raise(Board.PlayerModel.MaxHPStatBuff, addMaxHpAmount));
        addATKBtn.Clicked.Add(() => Raise(Board.PlayerModel.ATKStatBuff, addATKAmount));
        addDEFBtn.Clicked.Add(() => Raise(Board.PlayerModel.DEFStatBuff, addDEFAmount));
        addHpBtn.Clicked.Add(AddHP);
        setCharacterLevelBtn.Clicked.Add(SetCharacterLevel);
        resetLotteryTimerBtn.Clicked.Add(ResetLotteryTimer);
        items.Init(_context);
        chests.Init(_context);
        cardPackages.Init(_context);
    }

    private void Raise(StatBuffData buff, float amount)
    {
        buff.StatBuffInLevel += amount;
        Board.UpdateCharacterStats();
    }

    private void AddHP() =>
        Board.Character.Heal(
            DamageNumberPlayer.TryGet(_context, out var numbers) ? numbers : null,
            addHpAmount,
            ignoreSoundFx: true
        );

    private void SetCharacterLevel()
    {
        if (!characterLevelInputField.TryGetInt(out int level))
            return;
        int[] requirements = Board.GameConfig.levelExperienceRequirements;
        long xp = 0;
        for (int i = 0; i + 1 < level; i++)
        {
            xp += requirements[Math.Min(i, requirements.Length - 1)];
            if (xp > int.MaxValue)
                return;
        }
        Board.PlayerModel.XP = (int)xp;
        Board.PlayerModel.CollectTrophies(Board.Player, Board.Character);
    }

    private void ResetLotteryTimer() =>
        LotteryTimerManager.Get(_context, LotteryTimerManager.DefaultDurationMinutes).ReduceAllRemainingTime();

    /// <summary>A row that picks an item of some sets and replaces its saved count.</summary>
    public sealed class CountSetter
    {
        public ItemSet[] sets = [];
        public Dropdown dropdown = null!;
        public TextInput amountInputField = null!;
        public Button setBtn = null!;

        internal void Init(BaseGameContext context)
        {
            ItemSet.ItemPath[] paths = [.. sets.SelectMany(set => set.ListPaths())];
            dropdown.ShowItems(paths);
            setBtn.Clicked.Add(() =>
            {
                if (dropdown.Value >= paths.Length || !amountInputField.TryGetInt(out int amount))
                    return;
                var path = paths[dropdown.Value];
                context.BaseGameProgressValue.GetQuantityItemSet(path.set)[path.id] = amount;
                context.RequestSave();
            });
        }
    }
}
