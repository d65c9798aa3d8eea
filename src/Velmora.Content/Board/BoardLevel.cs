namespace Vantor.Velmora.Content;

/// <summary>The game's one level, which holds the board controller.</summary>
internal static class BoardLevel
{
    public static ALevelSet.ID Id => ALevelSet.ID.New(0, 0);

    public static ALevelSet BuildLevelSet() =>
        new VuvorIdovudEveze.LevelData
        {
            worlds =
            [
                new()
                {
                    name = "Velmora",
                    levels = [new ALevelSet.AddressedLevel(new AssetLink<Level>("Levels/Board", BuildLevel))],
                },
            ],
        };

    private static Level BuildLevel()
    {
        var level = new BaseLevel { Name = "Board" };
        level.Add(new GameComponent(), new GameComponent.Data { backgroundMusicPlayer = BuildMusic() });
        return level;
    }

    // Its tracks are those of the world that is loaded.
    private static BackgroundMusicPlayer BuildMusic() =>
        new() { audioTemplate = new SceneObject("Music").Add(new SoundSource { Group = Mixer.Music }) };
}
