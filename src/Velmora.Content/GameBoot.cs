namespace Vantor.Velmora.Content;

/// <summary>Starts the game in the current runtime.</summary>
public static class GameBoot
{
    private const float SaveCooldownSeconds = 2;

    /// <summary>
    /// Readies, while the main thread waits for the content anyway, what the start meets first that no content goes
    /// into: the device's preferences, the dice history's format and the title screen's pictures (painted on workers).
    /// Met on the main thread once the content was assembled, the first two took about 10 ms there, and the title
    /// screen's pictures 25-30 ms of the context's making. The drawings themselves are readied from launch on, by
    /// <see cref="Drawings.ReadAhead"/>.
    /// </summary>
    public static void ReadAhead()
    {
        _ = Preferences.Has(BaseGameContext.SaveFileNamePreferenceKey);
        DiceHistory.ReadAhead();
        LoadingScreen.PaintAhead();
    }

    /// <summary>Brings the boot scene to life. The context then reads the save and loads the board over the next frames.</summary>
    public static VelmoraGameContext Start()
    {
        var game = GameContent.Current;
        Scene.Add(BoardCamera.Build());

        var context = new SceneObject("Game context").Add(
            new VelmoraGameContext
            {
                audioControl = new AudioMixerControl { mixers = [Mixer.Main] },
                saveCooldown = SaveCooldownSeconds,
                cameraList = new CameraList { cameras = [] },
                menuManagerRes = new AssetLink<SceneObject>(
                    "Menus/Manager",
                    () => new SceneObject("Menus").Add<VelmoraMenuManager>().SceneObject
                ),
                instantiateOnCreate = [.. game.Extensions],
                levelData = BoardLevel.BuildLevelSet(),
                mainMenuLevel = BoardLevel.Id,
            }
        );
        Scene.Add(game.Context.ApplyTo(context).SceneObject);
        return context;
    }
}
