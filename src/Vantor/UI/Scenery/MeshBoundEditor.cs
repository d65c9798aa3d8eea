namespace Vantor;

/// <summary>Gives design tools the mesh and the collider of its object.</summary>
public class MeshBoundEditor : Component
{
    public MeshRenderer? MeshFilter => field ??= Get<MeshRenderer>();
    public Collider3D? Collider => field ??= Get<Collider3D>();
}
