namespace Vantor.Velmora;

/// <summary>The level track: a prize for each level, the highest at the top, beside a bar of experience.</summary>
public sealed class CharacterLevelUpgradeMenu : BaseMenu, IRowSource
{
    // Levels are shown from 1, and the first carries no prize.
    private const int FirstPrizeLevel = 2;

    public RecyclingList listScroller = null!;
    public CharacterLevelUpgradeView cellViewTemplate = null!;
    public ScrollView barScrollView = null!;
    public Image barFillImage = null!;
    public Button closeBtn = null!;
    public ReusableReference claimSound;

    private GameConfiguration _gameConfig = null!;
    private PlayerModel _playerModel = null!;
    private GameComponent.Data _gameComp = null!;

    public DesignerEvent OnCloseMenuOpenRequested => closeBtn.Clicked;

    private int PrizeCount => _gameConfig.levelPrizes.Length;

    public override void Prepare()
    {
        base.Prepare();
        _gameConfig = GameConfiguration.GetConfigurationFromContext(MenuManager.Context);
        _gameComp = GameComponent.Get(MenuManager.Context);
        _playerModel = PlayerModel.Get(MenuManager.Context);

        var level = _playerModel.GetLevelData();
        barFillImage.FillAmount =
            (level.Level + MathX.Clamp01((float)level.Exceeding / level.TargetExceeding)) / PrizeCount;

        // The list then loads in its next frame, by when it has its size.
        listScroller.Source = this;
    }

    public int GetRowCount(RecyclingList list) => PrizeCount;

    public float GetRowHeight(RecyclingList list, int dataIndex) => cellViewTemplate.RectNode.Size.Y;

    public ListRow GetRow(RecyclingList list, int dataIndex, int cellIndex)
    {
        int index = Mirrored(dataIndex);
        var prize = _gameConfig.levelPrizes[index];
        var cell = list.TakeRow(cellViewTemplate);
        cell.UpdateView(prize.item.Item.sprite, Describe(prize), index + FirstPrizeLevel);
        cell.SetCollectible(IsReached(index));
        cell.SetCollected(_playerModel.GetLevelUpgradeCollected(index));
        cell.OnClaimRequestedEvent.RemoveAddListener(OnClaimRequested);
        return cell;
    }

    /// <summary>Centres the lowest prize that waits, or else the next to be reached.</summary>
    public void SnapToNextReward()
    {
        int index =
            _playerModel.FirstUnclaimedLevelPrize() ?? Math.Min(_playerModel.GetLevelData().Level, PrizeCount - 1);
        listScroller.ScrollPosition = listScroller.GetScrollPosition(Mirrored(index)) - listScroller.ViewportHeight / 2;
    }

    protected override void OnActivate() => listScroller.Reloaded += OnDataReloaded;

    protected override void OnDeactivate() => listScroller.Reloaded -= OnDataReloaded;

    protected override void LateTick() =>
        barScrollView.Content.AnchoredPosition = listScroller.ScrollView.Content.AnchoredPosition;

    private void OnDataReloaded(RecyclingList list)
    {
        barScrollView.Content.DockTop(0, list.ScrollView.Content.Size.Y);
        SnapToNextReward();
    }

    private void OnClaimRequested(CharacterLevelUpgradeView view)
    {
        int index = Mirrored(view.DataIndex);
        if (!IsReached(index) || _playerModel.GetLevelUpgradeCollected(index))
            return;

        // A currency flies from the prize's icon to its counter, which would otherwise jump at the tap.
        var (prize, screen) = (_gameConfig.levelPrizes[index], _gameComp.MainMenu);
        bool flies = screen.HasCounterFor(prize.item);
        if (flies)
            screen.DisableAutomaticItemCountUpdate(prize.item);
        _playerModel.ClaimLevelUpgrade(_gameComp.Player, _gameComp.Character, index);
        if (flies)
            screen.PlayItemParticle(prize.item, view.prizeIcon.Transform.Position, prize.count);
        claimSound.SpawnItem(Vector3.Zero, _gameComp.Player.Transform);
        view.SetCollected(true);
    }

    /// <summary>Turns a place in the list into a prize's index, and back.</summary>
    private int Mirrored(int index) => PrizeCount - 1 - index;

    private bool IsReached(int index) => index < _playerModel.GetLevelData().Level;

    private string Describe(ShopContent prize)
    {
        string? format = Array
            .Find(_gameConfig.prizeToDescriptionFormats, entry => entry.itemPath == prize.item)
            .format;
        return CountFormat.Format(string.IsNullOrEmpty(format) ? "{0}" : format, prize.item.Item.name, prize.count);
    }
}
