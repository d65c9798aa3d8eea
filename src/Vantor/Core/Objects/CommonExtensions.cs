namespace Vantor;

/// <summary>Finds the level that a component belongs to.</summary>
public static class CommonExtensions
{
    /// <summary>The level player on the root of the component's hierarchy, if there is one.</summary>
    public static LevelPlayer? GetLevelPlayer(this Component component) => component.Transform.Root.Get<LevelPlayer>();
}
