namespace Vantor.VuvorIdovudEveze.Components;

/// <summary>
/// Finds the player that keeps a level's result, for the components that end a level or count towards its score or
/// challenge. A level played by a plain <see cref="LevelPlayer"/> keeps none: the component says so once, as it starts,
/// and does nothing after, rather than let the level run on without a result it was built to keep.
/// </summary>
public static class LevelResults
{
    /// <param name="does">What the component cannot do without one: "end the level", "keep the level's score".</param>
    public static BaseLevelPlayer? PlayerOf(in BaseComponent.InitArgs initData, BaseComponent component, string does)
    {
        if (initData.player is BaseLevelPlayer player)
            return player;
        Log.Error(
            $"Level '{initData.player.LevelName}': the {PortValue.ComponentName(component.GetType())} (component "
                + $"{initData.componentId}) cannot {does}: a {initData.player.GetType().Name} plays it, which keeps no "
                + "result. Build the level as a BaseLevel (LevelBuilder.Build<BaseLevel>), whose player keeps one."
        );
        return null;
    }
}
