namespace Vantor.IdleGame;

internal static class LevelContext
{
    /// <summary>A level's game context: the one the level flow handed it, else the one it found when it started.</summary>
    public static AGameContext? Of(LevelPlayer? player) =>
        player is BaseLevelPlayer { Context: { } given } ? given : player?.GameContext as AGameContext;
}
