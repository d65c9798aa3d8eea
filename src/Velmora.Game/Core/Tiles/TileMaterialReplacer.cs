namespace Vantor.Velmora;

/// <summary>The material swaps by which a tile kind shows its own colour on the board's square.</summary>
public sealed class TileMaterialReplacer : Component
{
    public MaterialReplacement[] materialReplacements = [];

    public void Replace(Material[] materials)
    {
        for (int i = 0; i < materials.Length; i++)
            materials[i] = Replace(materials[i]);
    }

    public Material Replace(Material material) =>
        Array.Find(materialReplacements, pair => pair.materialToBeReplaced == material).materialToReplace ?? material;

    /// <summary>Turns the kind's materials back into the board's, so that the square can be handed to another tile.</summary>
    public void ReverseReplace(Material[] materials)
    {
        for (int i = 0; i < materials.Length; i++)
            materials[i] = ReverseReplace(materials[i]);
    }

    public Material ReverseReplace(Material material) =>
        Array.Find(materialReplacements, pair => pair.materialToReplace == material).materialToBeReplaced ?? material;

    public struct MaterialReplacement
    {
        public Material materialToBeReplaced;
        public Material materialToReplace;
    }
}
