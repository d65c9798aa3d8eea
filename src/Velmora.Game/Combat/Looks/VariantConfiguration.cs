namespace Vantor.Velmora;

/// <summary>Every enemy look of the game, in groups that worlds choose from.</summary>
public sealed class VariantConfiguration : DataAsset
{
    public AutoIndexedMap<Variant> variants = new();
    public AutoIndexedMap<Variant> eliteVariants = new();
    public AutoIndexedMap<Variant> bossVariants = new();

    public struct Variant
    {
        public string groupName;
        public CharacterVisual[] characters;
    }
}
