/*
 * Assembles the boot scene in code and hands back its context. The camera goes in first, then a
 * context object is filled with the audio mixer, the item sets to count, the menu manager link and
 * the board's level set. The installed content then gets to work on that context before it joins
 * the scene, and menu preparation comes last.
 */
namespace Vantor.Velmora.Content;

/// <summary>Starts the game in the current runtime.</summary>
public static class GameBoot
{
    private const float SaveCooldownSeconds = 2;

    /// <summary>Brings the boot scene to life. The context then reads the save and loads the board over the next frames.</summary>
    public static VelmoraGameContext Start()
    {
        // Read once, as both its extensions and its context setup are used below.
        var game = GameContent.Current;
        Scene.Add(BoardCamera.Build());

        var context = new SceneObject("Game context").Add(
            new VelmoraGameContext
            {
                audioControl = new AudioMixerControl { mixers = [Mixer.Main] },
                saveCooldown = SaveCooldownSeconds,
                countedSets =
                [
                    ItemSets.Currencies,
                    ItemSets.Chests,
                    ItemSets.Packages,
                    ItemSets.StatIncreases,
                    ItemSets.Crystals,
                    ItemSets.Draws,
                ],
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
        // ApplyTo comes before the object enters the scene, so what the content sets on the
        // context is in place by then.
        Scene.Add(game.Context.ApplyTo(context).SceneObject);
        MenuPreparation.Get(context);
        return context;
    }
}
