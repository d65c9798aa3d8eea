/*
 * Checks that the pause menu's sound and vibration switches start on, act at once and survive a
 * restart. StartContext brings up a game context with its save loaded and a mixer attached, and
 * PauseMenu builds a bare menu with the two switches. The test clicks them, saves, restarts the
 * engine and reads the settings again through a second context.
 */
using Vantor.Kits.Demos.Idle;
using Vantor.ShooterRunner;
using Vantor.UI;

namespace Vantor.Kits.Tests.Runner.Shooter;

public sealed class SettingsTests : EngineTest
{
    private GameContext StartContext()
    {
        var context = IdleDemo.StartContext();
        // The settings are read from the saved progress, so the wait for its value must come
        // before anything asks for them.
        RunUntil(() => context.BaseGameProgress.ValueUnsafe is not null, limitSeconds: 5);
        context.audioControl = new AudioMixerControl { Name = "Mixer" };
        context.audioControl.Initialize(context);
        return context;
    }

    [Fact]
    public void TheSwitchesStartOnAndTheSoundSwitchMutesTheMasterForGood()
    {
        var context = StartContext();
        Assert.True(SoundSettingManager.GetEnabled(context));
        Assert.True(VibrationSettingManager.GetEnabled(context));

        var (menu, sound, vibration) = PauseMenu(context);
        var extension = menu.SceneObject.Get<PauseMenuExtension>()!;
        extension.Prepare(menu);
        // Prepared twice on purpose: if the second call added another click handler, one click
        // would switch the sound off and on again, and the checks below would fail.
        extension.Prepare(menu);
        sound.buttons[0].button!.Clicked.Raise();

        Assert.False(SoundSettingManager.GetEnabled(context));
        Assert.Equal(0, context.audioControl!.Master, 3);
        Assert.True(sound.images[1].SceneObject.ActiveSelf);
        Assert.False(vibration.images[1].SceneObject.ActiveSelf);
        sound.buttons[0].button!.Clicked.Raise();
        Assert.Equal(1, context.audioControl.Master, 3);
        // The third click leaves the sound off, so both settings differ from their starting state
        // when saved and a restart that lost them would show.
        sound.buttons[0].button!.Clicked.Raise();
        vibration.buttons[0].button!.Clicked.Raise();
        // Written out at once, since Restart follows and the new context can only know what was
        // saved.
        context.BaseGameProgress.SaveImmediately();
        Step();

        Restart();
        context = StartContext();
        Assert.False(SoundSettingManager.GetEnabled(context));
        Assert.False(VibrationSettingManager.GetEnabled(context));
    }

    private static (BaseMenu Menu, UIItem Sound, UIItem Vibration) PauseMenu(GameContext context)
    {
        var root = Scene.Spawn("pause");
        var menu = root.Add<BaseMenu>();
        menu.MenuManager = new SceneObject("menus").Add<MenuManager>();
        menu.MenuManager.Context = context;
        var extension = root.Add<PauseMenuExtension>();
        extension._switchSoundButton = Switch(root, "sound");
        extension._switchVibrationButton = Switch(root, "vibration");
        return (menu, extension._switchSoundButton, extension._switchVibrationButton);
    }

    private static UIItem Switch(SceneObject parent, string name)
    {
        var item = new SceneObject(name, parent).Add<UIItem>();
        var on = new SceneObject("on", item.SceneObject).Add<Image>();
        var off = new SceneObject("off", item.SceneObject).Add<Image>();
        // The order matters: index 0 is the picture for on and index 1 for off, which the test
        // reads as images[1].
        item.images = [on, off];
        item.buttons = [new UIItem.Button { button = item.SceneObject.Add<Button>() }];
        return item;
    }
}
