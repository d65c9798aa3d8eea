/*
 * Keeps no switch state of its own: the sound and vibration settings in the save hold it. Prepare
 * has to run first, as it supplies the menu manager through which the settings are reached; it
 * shows the saved state and binds the clicks. A click then flips the saved value, writes it back
 * and updates the off-image. Either button may be missing.
 */
using Vantor.UI;

namespace Vantor.ShooterRunner;

/// <summary>Two toggle buttons on the pause menu, for sound and vibration; each shows its off-image while off.</summary>
public sealed class PauseMenuExtension : Component, BaseMenu.IExtension
{
    public UIItem? _switchVibrationButton;
    public UIItem? _switchSoundButton;

    public MenuManager? MenuManager { get; private set; }

    private BaseGameContext Context => MenuManager!.Context;

    public void Prepare(BaseMenu menu)
    {
        MenuManager = menu.MenuManager;
        if (_switchSoundButton is not null)
        {
            UpdateSwitchSoundButtonImages(SoundSettingManager.GetEnabled(Context));
            Bind(_switchSoundButton, SwitchSoundButton);
        }
        if (_switchVibrationButton is not null)
        {
            UpdateSwitchVibrationButtonImages(VibrationSettingManager.GetEnabled(Context));
            Bind(_switchVibrationButton, SwitchVibrationButton);
        }
    }

    public void SwitchSoundButton()
    {
        var enabled = !SoundSettingManager.GetEnabled(Context);
        SoundSettingManager.SetEnabled(Context, enabled);
        UpdateSwitchSoundButtonImages(enabled);
    }

    public void SwitchVibrationButton()
    {
        var enabled = !VibrationSettingManager.GetEnabled(Context);
        VibrationSettingManager.SetEnabled(Context, enabled);
        UpdateSwitchVibrationButtonImages(enabled);
    }

    public void UpdateSwitchSoundButtonImages(bool areSoundsActive) => ShowOff(_switchSoundButton, !areSoundsActive);

    public void UpdateSwitchVibrationButtonImages(bool areHapticsActive) =>
        ShowOff(_switchVibrationButton, !areHapticsActive);

    /// <summary>Removed first, so that preparing the menu again binds the click once.</summary>
    private static void Bind(UIItem item, Action switched)
    {
        // An item without a button in its first slot is left unbound; its image still shows the
        // setting.
        if (item.buttons.Length == 0 || item.buttons[0].button is not { } button)
            return;
        button.Clicked.Remove(switched);
        button.Clicked.Add(switched);
    }

    private static void ShowOff(UIItem? item, bool off)
    {
        // The off-image is the second one, at index 1; an item with fewer than two images shows no
        // change.
        if (item is not null && item.images.Length > 1)
            item.images[1].SceneObject.SetActive(off);
    }
}
