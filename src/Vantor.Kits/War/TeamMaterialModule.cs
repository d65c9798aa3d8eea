namespace Vantor.War;

/// <summary>Gives material slots of a unit's renderers the material of its team.</summary>
[Serializable]
public struct TeamMaterialModule
{
    public MaterialPointer[]? materialPointers;

    /// <summary>Materials by team that override the war's own.</summary>
    public WarManagerComponent.TeamMaterials? optionalMaterials;

    [Transient]
    private Material? _lastAppliedMaterial;

    public readonly Material? LastAppliedMaterial => _lastAppliedMaterial;

    public void ApplyMaterial(int team, Material? m)
    {
        if (materialPointers is not { Length: > 0 })
            return;
        if (optionalMaterials is { IsValid: true })
            m = optionalMaterials.GetTeamMaterial(team);
        if (m is not null)
            ApplyCustomMaterial(m);
    }

    public void ApplyCustomMaterial(Material m)
    {
        _lastAppliedMaterial = m;
        for (var i = 0; i < (materialPointers?.Length ?? 0); i++)
            materialPointers![i].Set(m);
    }

    public readonly void ApplyMaterialBlock(PropertyBlock block)
    {
        foreach (var pointer in materialPointers ?? [])
            pointer.renderer.SetPropertyBlock(block, pointer.index);
    }

    public readonly Material? GetMaterial()
    {
        if (materialPointers is not { Length: > 0 } || materialPointers[0].renderer is not { } renderer)
            return null;
        var slot = materialPointers[0].index;
        return slot < renderer.Materials.Length ? renderer.Materials[slot] : null;
    }

    /// <summary>A slot of a renderer's material list.</summary>
    [Serializable]
    public struct MaterialPointer
    {
        public MeshRenderer renderer;
        public int index;

        // The renderer's own list, copied at first use so that a template's array is never written.
        [Transient]
        private Material[]? _sharedMaterials;

        public void Set(Material m)
        {
            _sharedMaterials ??= [.. renderer.Materials];
            if (_sharedMaterials.Length <= index)
                Array.Resize(ref _sharedMaterials, index + 1);
            for (var i = 0; i < _sharedMaterials.Length; i++)
                _sharedMaterials[i] ??= m;
            _sharedMaterials[index] = m;
            renderer.Materials = _sharedMaterials;
        }
    }
}
