namespace Vantor.Velmora;

/// <summary>Plays a pooled sound under the level, so that it outlives the view that asked for it.</summary>
public sealed class ReusableAudioSpawner : Component
{
    public ReusableReference audio;
    public bool stopPrevious = true;

    private LevelPlayer? _player;

    public bool TryGetLevelPlayer()
    {
        _player = this.GetLevelPlayer() ?? Transform.Root.Get<BaseMenu>()?.MenuManager?.CurrentLevel;
        return _player.IsAlive();
    }

    public void SpawnAudio()
    {
        if (!_player.IsAlive())
            return;
        if (stopPrevious && audio.HasItem)
            audio.CurrentItem!.Stop();
        audio.SpawnItem(Vector3.Zero, _player.Transform);
    }

    protected override void OnBegin() => TryGetLevelPlayer();
}
