/*
 * Connects the settings screen's controls to SettingsModel, the purchase manager and the
 * publisher's views. OnCreate attaches the handlers, while Prepare fetches the model and must run
 * before a toggle changes, since the toggle handlers write straight to it. A restore runs from the
 * button to OnRestored or OnRestoreFailed, and ends in either a coloured message or the result
 * popup.
 */
using System.Runtime.InteropServices;
using Vantor.IAP;

namespace Vantor.Velmora;

/// <summary>The sound and vibration switches, the restore of purchases, and the way to privacy and support.</summary>
public sealed class SettingsPopup : OkayPopup
{
    /// <summary>
    /// A stored 1 means a restore has succeeded on an earlier tap; it lives in the preferences,
    /// apart from the switches in the save.
    /// </summary>
    private const string RestoreSucceedKey = "restore_succeed";

    public Toggle musicToggle = null!;
    public Toggle fxToggle = null!;
    public Toggle vibrationToggle = null!;
    public Button restorePurchasesButton = null!;
    public Button privacySettingsButton = null!;
    public Button contactUsButton = null!;
    public Label restoreResultText = null!;
    public Color restoreSuccessColor;
    public Color restoreFailColor;
    public PopupReference<RestoreResultPopup> restoreResultPopup = new();

    private SettingsModel _settingsModel = null!;

    public override void Prepare()
    {
        base.Prepare();
        _settingsModel = SettingsModel.Get(MenuManager.Context);
        // Set silently because these values come from the model; raising the change event would
        // send them back to be saved and applied again.
        musicToggle.SetSilently(_settingsModel.MusicEnabled);
        fxToggle.SetSilently(_settingsModel.EffectSoundEnabled);
        vibrationToggle.SetSilently(_settingsModel.VibrationEnabled);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        musicToggle.ValueChanged.Add(OnMusicToggleValueChanged);
        fxToggle.ValueChanged.Add(OnFxToggleValueChanged);
        vibrationToggle.ValueChanged.Add(OnVibrationToggleValueChanged);
        restorePurchasesButton.Clicked.Add(OnRestorePurchasesClicked);
        privacySettingsButton.Clicked.Add(OnPrivacySettingsClicked);
        contactUsButton.Clicked.Add(OnContactUsClicked);
    }

    /// <summary>
    /// Hides the message of an earlier restore, so that each opening starts without one.
    /// </summary>
    protected override void OnActivate() => restoreResultText.SceneObject.SetActive(false);

    private static void OnPrivacySettingsClicked() => Services.Require<IPublisherViews>().ShowPrivacySettings();

    private static void OnContactUsClicked() =>
        Services
            .Require<IPublisherViews>()
            .ShowSupport(
                "Velmora Support",
                "Please describe your issue here."
                    + $"\n\nDevice Name: {Environment.MachineName}\nDevice Model: {RuntimeInformation.OSArchitecture}"
                    + $"\nDevice Type: Desktop\nDevice OS: {RuntimeInformation.OSDescription}"
            );

    private void OnMusicToggleValueChanged(bool value) => _settingsModel.MusicEnabled = value;

    private void OnFxToggleValueChanged(bool value) => _settingsModel.EffectSoundEnabled = value;

    private void OnVibrationToggleValueChanged(bool value) => _settingsModel.VibrationEnabled = value;

    private void OnRestorePurchasesClicked()
    {
        // Disabled before the request goes out, so a second tap cannot start another restore while
        // one is pending.
        restorePurchasesButton.Interactable = false;
        Log.Info("Starting restore purchases...");
        // Once the flag is set, the tap is answered here and the purchase manager is not asked.
        if (Preferences.GetInt(RestoreSucceedKey) == 1)
            ShowRestoreMessage("You have already restored your purchases!", success: false);
        else
            InAppPurchaseManager.Instance!.RestorePurchases(this.GameContext(), OnRestored, OnRestoreFailed);
    }

    private void OnRestored(InAppPurchaseManager.RestoreResult result)
    {
        Log.Info("Restore purchases succeeded!");
        // Set before the items are counted, so a restore that finds nothing is remembered as a
        // success too.
        Preferences.SetInt(RestoreSucceedKey, 1);
        if (result.items.Count == 0)
        {
            ShowRestoreMessage("You don't have any purchases to restore!", success: true);
            return;
        }

        // Made visible first, because the next line relies on an instance being there to fill with
        // the restored items.
        restoreResultPopup.SetVisibility(MenuManager, true);
        var popup = restoreResultPopup.GetInstance(MenuManager)!;
        popup.Prepare(result.items);
        // Replaces the handler instead of adding one, so a popup instance that is used again still
        // closes once per tap.
        popup.OnOkayClickedEvent.RemoveAddListener(OnRestoreResultPopupOkayClicked);
    }

    private void OnRestoreFailed(string errorMessage)
    {
        Log.Error("Restore purchases failed: " + errorMessage);
        ShowRestoreMessage("Failed to restore purchases!", success: false);
        // The flag stays unset on failure, so with the button enabled again the next tap makes a
        // new request.
        restorePurchasesButton.Interactable = true;
    }

    private void OnRestoreResultPopupOkayClicked(OkayPopup popup) =>
        restoreResultPopup.SetVisibility(MenuManager, false);

    /// <summary>
    /// The success argument only picks the colour: an empty restore passes true, while a repeated
    /// one passes false and appears in the failure colour.
    /// </summary>
    private void ShowRestoreMessage(string message, bool success)
    {
        Log.Info("Restore Message: " + message);
        restoreResultText.Text = message;
        restoreResultText.Color = success ? restoreSuccessColor : restoreFailColor;
        restoreResultText.SceneObject.SetActive(true);
    }
}
