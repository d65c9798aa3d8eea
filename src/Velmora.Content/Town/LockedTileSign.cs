namespace Vantor.Velmora.Content;

/// <summary>Shows a padlock on a tile for as long as it waits for a building.</summary>
public sealed class LockedTileSign : Component
{
    public VelmoraTile tile = null!;
    public SceneObject sign = null!;

    protected override void Tick() => sign.SetActive(!tile.IsUnlocked);
}
