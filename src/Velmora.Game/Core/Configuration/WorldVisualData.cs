/*
 * Groups the assets that show a world; only the building menu background may be null.
 */
namespace Vantor.Velmora;

/// <summary>How one world looks.</summary>
public sealed partial class WorldVisualData : DataAsset
{
    public WorldViewAssetLink view = null!;
    public Sprite mapIcon = null!;
    public Sprite? buildingMenuBackground;
}
