namespace Vantor.Velmora.Content;

/// <summary>Starts the game in the current runtime.</summary>
public static class GameBoot
{
    private const float SaveCooldownSeconds = 2;

    /// <summary>
    /// Reads what the start meets first that no content goes into, the device's preferences and the dice history's
    /// format, while the main thread waits for the content anyway. Met where the context is made and in the board's first
    /// frame, they took about 10 ms there.
    /// </summary>
    public static void ReadAhead()
    {
        _ = Preferences.Has(BaseGameContext.SaveFileNamePreferenceKey);
        DiceHistory.ReadAhead();
    }

    /// <summary>Brings the boot scene to life. The context then reads the save and loads the board over the next frames.</summary>
    public static VelmoraGameContext Start()
    {
        LoadingScreen.PaintAhead();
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
