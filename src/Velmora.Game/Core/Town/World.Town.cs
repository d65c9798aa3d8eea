namespace Vantor.Velmora;

public sealed partial class World
{
    /// <summary>How one building looks in this world. Stages past the end of a list use its last entry.</summary>
    public sealed class BuildingConfiguration
    {
        public Sprite sprite = null!;
        public AssetLink<MeshRenderer>[] buildingModels = [];
        public Material[] buildingMaterials = [];
        public Vector3 buildingPosition;
    }
}
