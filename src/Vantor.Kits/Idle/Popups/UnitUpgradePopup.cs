using Vantor.UI;

namespace Vantor.IdleGame;

/// <summary>
/// A popup that floats between the camera and a unit, facing the camera, and sells the unit's next rank from the
/// wallet of whoever opened it.
/// </summary>
public class UnitUpgradePopup : BaseMenu, IPopup
{
    public MultipleCostPanel costCollection = new();
    public Transform? maxedLabel;
    public Button? upgradeButton;
    public float cameraOffset = 1;
    public AReusableItem? notEnoughMoneyEffect;

    private IUnit? _unit;

    private TriggerUnitExtension? _opener;

    private WalletComponent? _enteringWallet;

    /// <summary>Kept for callers; the popup itself does not read it.</summary>
    [Transient]
    public UnitSpawnerComponent.Data? Data { get; set; }

    public string TriggerTag => WalletComponent.c_tag;

    public bool ShouldOpen(TriggerUnitExtension opener, Collider3D trigger) =>
        WalletComponent.TryGet(trigger, out _enteringWallet);

    public void OnOpen(TriggerUnitExtension opener)
    {
        _unit = opener.FindInParents<IUnit>();
        _opener = opener;
        UpdateVisuals();
    }

    public void OnClose(TriggerUnitExtension opener) => _enteringWallet = null;

    public override void Prepare()
    {
        base.Prepare();
        upgradeButton?.Clicked.Remove(UpgradeAction);
        upgradeButton?.Clicked.Add(UpgradeAction);
    }

    public void UpgradeAction()
    {
        if (_unit?.CanBeUpgraded() != true)
            return;
        if (_enteringWallet is null || !_unit.Spawner!.TryBuyRank(_enteringWallet, $"the popup {SceneObject.Path}"))
            notEnoughMoneyEffect?.Play();
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        if (_unit is null)
            return;
        costCollection.UpdateUpgradeCost(_unit, out _, 0);
        RefreshMaxedUI(!_unit.CanBeUpgraded());
    }

    public void RefreshMaxedUI(bool maxed)
    {
        maxedLabel?.SceneObject.SetActive(maxed);
        upgradeButton?.SceneObject.SetActive(!maxed);
    }

    /// <summary>Faces the camera, on the line from it to the opener, <see cref="cameraOffset"/> in front of it.</summary>
    protected override void LateTick()
    {
        if (Camera.Main is not { } camera || _opener is null)
            return;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var opener = _opener.Transform.Position;
        Transform.Rotation = Quaternion.LookRotation(forward);
        if (camera.Orthographic)
        {
            Transform.Position = opener - (forward * (Vector3.Dot(forward, opener - eye) - cameraOffset));
            return;
        }
        var toOpener = opener - eye;
        var direction = toOpener.Length() <= 1e-5f ? Vector3.Zero : toOpener.Normalized;
        Transform.Position = eye + (direction * cameraOffset);
    }
}
