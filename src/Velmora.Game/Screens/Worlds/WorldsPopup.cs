/*
 * Rebuilds the world views at each Prepare, marks them by their index against the player's current
 * world, scrolls to that world and plays one of two completion animations. The animation starts
 * from Prepare if the popup is already enabled, and otherwise from OnActivate, which needs the
 * player model that Prepare stored. The close button asks the ordered processor to pop the popup.
 */
namespace Vantor.Velmora;

/// <summary>The journey through the worlds, shown while the next one loads.</summary>
public sealed class WorldsPopup : BaseMenu
{
    /// <summary>Its two predefined items are the views of even and of odd worlds.</summary>
    public UICollection<WorldUIView> worldViewCollection = new();
    public UICollection<Image> lineCollection = new();
    public Button closeButton = null!;
    public ScrollView scrollView = null!;

    /// <summary>The height of one connector line, which spans two worlds.</summary>
    public float lineHeight = 800;
    public int worldCompletedAnimLayer;
    public int world1CompletedAnim;
    public int world2CompletedAnim;

    private PlayerModel? _playerModel;

    public override void Prepare()
    {
        base.Prepare();
        _playerModel = PlayerModel.Get(MenuManager.Context);
        int current = _playerModel.WorldIndex;
        ListWorlds(WorldConfiguration.GetConfigurationFromContext(MenuManager.Context).worlds, current);

        var content = scrollView.Content;
        // Each world takes half a line: with a height of 800, world index 3 gives 800 * 2 * -0.5 =
        // -800, and index 0 gives 400.
        content.AnchoredPosition = content.AnchoredPosition with { Y = lineHeight * (current - 1) * -0.5f };
        if (Enabled)
            PlayWorldCompletedAnim(current);
    }

    public void PlayWorldCompletedAnim(int worldIndex) =>
        animator?.Play(worldIndex % 2 == 1 ? world1CompletedAnim : world2CompletedAnim, worldCompletedAnimLayer);

    protected override void OnActivate()
    {
        closeButton.Clicked.Add(OnClick);
        if (_playerModel != null)
            PlayWorldCompletedAnim(_playerModel.WorldIndex);
    }

    protected override void OnDeactivate() => closeButton.Clicked.Remove(OnClick);

    private void ListWorlds(World[] worlds, int current)
    {
        // Emptying the collection first lets the loop add every view anew, with its predefined
        // item chosen by the parity of the index.
        worldViewCollection.Count = 0;
        // Rounds up, so that an odd last world still gets a line: 5 worlds give 3 lines.
        lineCollection.Count = (worlds.Length + 1) / 2;
        for (int i = 0; i < worlds.Length; i++)
        {
            var view = worldViewCollection.AddElement(i % 2);
            view.UpdateView(worlds[i].worldVisualData.mapIcon, worlds[i].worldName);
            view.SetCompleted(i < current);
            view.SetLocked(i > current);
        }
    }

    private void OnClick() => MenuManagerOrderedProcessor.Get(MenuManager.Context).PopMenu(this);
}
