namespace Vantor.Velmora;

/// <summary>One grade of equipment, pets and drops.</summary>
public sealed class Rarity
{
    public string rarityName = "";
    public Color color;
    public Sprite backgroundSprite = null!;
    public Material outlineMaterial = null!;

    /// <summary>How many items of the grade below make one of this grade.</summary>
    public int craftRequirementCount = 3;
    public float petDropWeight;
    public float petRarityCostMultiplier = 1;

    public override string ToString() => rarityName;
}
