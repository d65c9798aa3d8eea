namespace Vantor.Velmora;

/// <summary>The game's menu stack, which knows the board level once that has loaded.</summary>
public sealed class VelmoraMenuManager : MenuManager
{
    private LevelPlayer? _levelPlayer;

    public override LevelPlayer? CurrentLevel => _levelPlayer;

    public void InjectLevelPlayer(LevelPlayer levelPlayer) => _levelPlayer = levelPlayer;
}
