namespace Vantor.War;

public sealed partial class WarManagerComponent
{
    /// <summary>A material for each team, wrapping round when there are more teams than materials.</summary>
    [Serializable]
    public sealed class TeamMaterials
    {
        public Material[]? _materials;

        public TeamMaterials() { }

        public TeamMaterials(params Material[] materials) => _materials = materials;

        public bool IsValid => _materials is { Length: > 0 };

        public Material? GetTeamMaterial(int team) =>
            IsValid ? _materials![((team % _materials.Length) + _materials.Length) % _materials.Length] : null;
    }
}
