namespace Vantor.Velmora;

/// <summary>The looks that a world's enemies, elites and boss may wear. Each list is built afresh when asked for.</summary>
public sealed class EnemyCharacterVisualGroup
{
    public VariantConfiguration variantConfiguration = new();
    public Variant[] variants = [];
    public Variant[] eliteVariants = [];
    public Variant[] bossVariants = [];

    public List<CharacterVisual> CharacterVisualTemplates => Collect(variants, variantConfiguration.variants);

    public List<CharacterVisual> EliteCharacterVisualTemplates =>
        Collect(eliteVariants, variantConfiguration.eliteVariants);

    public List<CharacterVisual> BossCharacterVisualTemplates =>
        Collect(bossVariants, variantConfiguration.bossVariants);

    private static List<CharacterVisual> Collect(
        Variant[] chosen,
        AutoIndexedMap<VariantConfiguration.Variant> groups
    ) => [.. chosen.SelectMany(variant => groups[variant.groupIndex].characters)];

    public struct Variant
    {
        public int groupIndex;
    }
}
