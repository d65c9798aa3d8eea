namespace Vantor.Kits.Demos;

/// <summary>Runs an action once, in the first frame in which its level player has started the level.</summary>
public sealed class OnceStarted : Component
{
    public LevelPlayer player = null!;
    public Action<LevelPlayer> action = null!;

    public static void Then(LevelPlayer player, Action<LevelPlayer> action) =>
        player.SceneObject.Add(new OnceStarted { player = player, action = action });

    protected override void Tick()
    {
        if (!player.IsLevelStarted)
            return;
        Enabled = false;
        action(player);
    }
}
