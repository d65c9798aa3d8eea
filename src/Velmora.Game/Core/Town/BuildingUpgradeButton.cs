using System.Globalization;
using System.Text.RegularExpressions;
using Vantor.VuvorIdovudEveze.ShopSystem.View;

namespace Vantor.Velmora;

/// <summary>The card on which a building's next stage is bought.</summary>
public sealed partial class BuildingUpgradeButton : Component
{
    public Button button = null!;
    public Label levelLabel = null!;
    public string levelLabelFormat = "Lv.{0}";
    public Label buildingLabel = null!;
    public Label upgradeLabel = null!;
    public CostView costView = null!;
    public Image loadingBar = null!;
    public SceneObject transparentBackObject = null!;

    /// <summary>The hammer and the bar in front of the cover, shown on the card being built only.</summary>
    public SceneObject? buildersObject;

    /// <summary>On the cover of a card tapped while another is built: it is built next, when the builders are done.</summary>
    public SceneObject? queuedObject;
    public Image buildingImage = null!;
    public UICollection<BuildingMenuNotificationView> notificationsCollection = new();
    public SceneObject buildingInfoPanel = null!;
    public Button buildingInfoButton = null!;
    public Button buildingPanelCloseButton = null!;
    public Animator animator = null!;
    public int defaultState;
    public int fullState;
    public DesignerEvent<BuildingUpgrade> OnUpgradeBuyRequestedEvent = new();

    /// <summary>The button's face while the player's gold falls short of the price; none keeps the one it has.</summary>
    public Sprite? shortOfGoldSprite;

    private BuildingUpgrade _buildingUpgrade = null!;
    private Sprite? _affordableSprite;
    private bool _upgradeInfoPopulated;

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder { get; }

    public void UpdateBuilding(BuildingUpgrade building, Sprite picture)
    {
        _buildingUpgrade = building;
        buildingImage.Sprite = picture;
        buildingLabel.Text = building.buildingName;
        if (_upgradeInfoPopulated)
            return;

        _upgradeInfoPopulated = true;
        foreach (var upgrade in building.stages.SelectMany(stage => stage.tileUpgrades).Distinct())
            notificationsCollection
                .AddElement()
                .UpdateView(upgrade.icon, Placeholder.Replace(upgrade.description, ""), isTileUnlockUpgrade: false);
    }

    public void UpdateStage(PlayerModel playerModel, BuildingUpgradeStage stage, int stageIndex)
    {
        animator.Play(defaultState);
        levelLabel.Text = string.Format(levelLabelFormat, stageIndex + 1);
        upgradeLabel.Text = stage.upgradeName;
        int cost = stage.GetCost(playerModel);
        costView.UpdateView(null, cost.ToString(CultureInfo.InvariantCulture));
        // Still pressable when short, to be told where more gold comes from.
        if (shortOfGoldSprite is not null && button.Image is { } face)
        {
            _affordableSprite ??= face.Sprite;
            face.Sprite = playerModel.Gold >= cost ? _affordableSprite : shortOfGoldSprite;
        }
    }

    /// <summary>Between <see cref="SetLoading"/> and the end of its bar.</summary>
    public bool IsLoading { get; private set; }

    public void SetFull() => animator.Play(fullState);

    /// <summary>
    /// Locks the button behind its cover, with the builders and their filling bar on the card being built. It is for
    /// the menu to make it work again.
    /// </summary>
    public async Task SetLoading(float duration, bool building = true)
    {
        button.Interactable = false;
        IsLoading = true;
        buildersObject?.SetActive(building);
        transparentBackObject.SetActive(true);
        for (float elapsed = 0; elapsed < duration; elapsed += Clock.Delta)
        {
            loadingBar.FillAmount = elapsed / duration;
            await Wait.NextFrame(TeardownToken);
        }
        transparentBackObject.SetActive(false);
        queuedObject?.SetActive(false);
        loadingBar.FillAmount = 1;
        IsLoading = false;
    }

    protected override void OnCreate()
    {
        button.Clicked.Add(() => OnUpgradeBuyRequestedEvent.Raise(_buildingUpgrade));

        // A tap while the builders are busy is a purchase for when they are done, not a tap lost.
        button.Refused.Add(() =>
        {
            if (IsLoading)
                OnUpgradeBuyRequestedEvent.Raise(_buildingUpgrade);
        });
        buildingInfoButton.Clicked.Add(() => buildingInfoPanel.SetActive(true));
        buildingPanelCloseButton.Clicked.Add(() => buildingInfoPanel.SetActive(false));
    }

    protected override void OnActivate() => buildingInfoPanel.SetActive(false);
}
