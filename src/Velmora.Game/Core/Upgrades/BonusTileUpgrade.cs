namespace Vantor.Velmora;

/// <summary>A tile upgrade that a world has from its start.</summary>
public sealed class BonusTileUpgrade
{
    public string identifier = "";
    public TileUpgrade upgrade = null!;
}
