namespace Vantor.Velmora.Content;

/// <summary>What changes around the board when a world appears: the sea behind the island, and the music to come.</summary>
public sealed class WorldAmbience : Component
{
    public Color seaFar;
    public Color seaNear;
    public AudioClip[] music = [];

    protected override void OnActivate()
    {
        if (Camera.Main is { } camera)
            (camera.Background, camera.BackgroundBottom) = (seaFar, seaNear);
        if (this.FindInParents<LevelPlayer>()?.GameContext is { } context)
            GameComponent.Get(context).backgroundMusicPlayer.cycleClips = music;
    }
}
