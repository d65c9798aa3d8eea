namespace Vantor;

/// <summary>Gives design tools the mesh and the collider of its object.</summary>
public class MeshBoundEditor : Component
{
    private MeshRenderer? _meshFilter;
    private Collider3D? _collider;

    public MeshRenderer? MeshFilter => _meshFilter ??= Get<MeshRenderer>();
    public Collider3D? Collider => _collider ??= Get<Collider3D>();
}
