/*
 * Builds the pause popup in one callback that lays out the widgets and, as it goes, stores them in
 * the fields of the menu and its extension.
 */
using Vantor.Art;
using Vantor.ShooterRunner;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.Runner;

/// <summary>The runner's pause popup: continue, restart or leave, and the sound and vibration switches.</summary>
public static class RunnerPause
{
    public static readonly AssetLink<PauseMenu> Popup = Popup<PauseMenu>(
        "Paused",
        menu =>
        {
            var extension = menu.SceneObject.Add<PauseMenuExtension>();
            // Both switches must be made before the layout, because its first row reads them back
            // from these fields.
            extension._switchSoundButton = Switch("Sound", Icons.Sound);
            extension._switchVibrationButton = Switch("Vibration", Icons.Vibration);
            menu.AddExtension(extension);
            // An assignment yields the button it stores, so each one below both places a button
            // and hands it to the menu.
            return Column(
                    Row(extension._switchSoundButton, extension._switchVibrationButton).Gap(16),
                    menu._continueButton = Button("Continue", Tone.Confirm, Icons.ArrowRight).Width(240),
                    Row(
                            menu._restartButton = Button("Restart", Tone.Info, Icons.Refresh, 19).Width(150),
                            menu._mainMenuButton = Button("Menu", Tone.Quiet, Icons.Map, 19).Width(150)
                        )
                        .Gap(10)
                )
                .Gap(12);
        }
    );

    /// <summary>A round switch whose cross shows while the setting is off.</summary>
    private static UIItem Switch(string name, Sprite icon)
    {
        var picture = Icon(icon, 44);
        var off = Icon(Icons.Close, 30);
        var button = Button(Tone.Violet, picture, off).Size(84, 84).Named(name);
        // The item shares the button's scene object, so the one component returned leads to the
        // button and both its icons.
        var item = button.SceneObject.Add<UIItem>();
        item.images = [picture, off];
        item.buttons = [new UIItem.Button { button = button }];
        return item;
    }
}
