namespace Vantor.Velmora;

/// <summary>
/// Lists the player's own crystals and lets designers rearrange the vaults' doors, by a layout's number typed in a
/// field that the shipped game hides.
/// </summary>
public sealed class CrystalMenu : BaseMenu
{
    private const string NoLayout = "-1";

    public Button closeBtn = null!;
    public Button editDoorsBtn = null!;
    public Button saveDoorsBtn = null!;
    public Button cancelDoorsBtn = null!;
    public CrystalDoorEditor crystalDoorEditor = null!;
    public UICollection<CrystalView> crystalViewCollection = null!;
    public TextInput debugFakeDoorPositionDataInputField = null!;
    public int menuStateLayer = 1;
    public int crystalEditMenuState;
    public int doorEditMenuState;

    public DesignerEvent OnCloseMenuOpenRequested => closeBtn.Clicked;

    /// <summary>The layout whose index has been typed in, if any.</summary>
    private CrystalConfiguation.FakeDoorData? EditedLayout =>
        int.TryParse(debugFakeDoorPositionDataInputField.Text, out int index)
            ? CrystalModel.Get(MenuManager.Context).Conf.fakeDoorDataList.ElementAtOrDefault(index)
            : null;

    public override void Prepare()
    {
        base.Prepare();
        crystalViewCollection.Count = 0;
        foreach (var crystal in PlayerModel.Get(MenuManager.Context).CrystalModule.GetCrystals())
            crystalViewCollection.AddElement().UpdateView(crystal.Item.sprite, best: false, crystal.Item.cost);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        debugFakeDoorPositionDataInputField.SetSilently(NoLayout);
        // For designers, whom the shipped game gives no way to type in it.
        debugFakeDoorPositionDataInputField.SceneObject.SetActive(false);
        debugFakeDoorPositionDataInputField.ValueChanged.Add(_ => LoadLayout());
        editDoorsBtn.Clicked.Add(() => animator!.Play(doorEditMenuState, menuStateLayer));
        cancelDoorsBtn.Clicked.Add(ShowCrystals);
        saveDoorsBtn.Clicked.Add(SaveLayout);
    }

    private void ShowCrystals() => animator!.Play(crystalEditMenuState, menuStateLayer);

    private void LoadLayout()
    {
        if (EditedLayout is { } layout)
            crystalDoorEditor.Load(layout.lockPositions, layout.lockIcon);
        else
            crystalDoorEditor.Reset();
    }

    private void SaveLayout()
    {
        if (EditedLayout is { } layout)
            crystalDoorEditor.Save(layout.lockPositions);
        ShowCrystals();
    }
}
