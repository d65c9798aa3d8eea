namespace Vantor.Velmora;

/// <summary>One bundle that a <see cref="RandomPerkPicker"/> can draw.</summary>
public sealed class PerkListWithWeight
{
    public Perk[] perks = [];
    public Condition[] conditions = [];
    public float weight;

    /// <summary>Its place among the bundles that qualified in the last draw.</summary>
    [Transient]
    public int PerkIndex { get; set; }

    public bool IsAppliable(LevelPlayer levelPlayer) => perks.All(perk => perk.IsAppliable(levelPlayer));
}
