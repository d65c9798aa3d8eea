namespace Vantor.Velmora;

/// <summary>How each boss looks when it looms over the town.</summary>
public sealed class BuildingMenuBossVisualConfiguration : DataAsset
{
    public VisualMap[] visualMaps = [];

    public sealed class VisualMap
    {
        public CharacterVisual original = null!;
        public CharacterVisual menuVariation = null!;
        public Vector3 offset;
    }
}
