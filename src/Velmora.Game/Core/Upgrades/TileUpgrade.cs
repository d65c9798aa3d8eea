namespace Vantor.Velmora;

/// <summary>A change to every tile that carries an identifier.</summary>
public abstract class TileUpgrade : DataAsset
{
    public string tileIdentifier = "";
    public Sprite? icon;
    public string description = "";

    /// <summary>Puts the tiles in the state they have while the upgrade is not bought.</summary>
    public virtual void Downgrade(
        BaseGameContext context,
        IReadOnlyList<(VelmoraTile Tile, int Index)> tiles,
        string upgradeIdentifier
    ) { }

    public abstract void Upgrade(
        BaseGameContext context,
        IReadOnlyList<(VelmoraTile Tile, int Index)> tiles,
        string upgradeIdentifier
    );
}
