namespace Vantor.NavigationMesh;

/// <summary>Gives the colliders of its object a navigation area when the level's mesh is built.</summary>
public sealed class NavMeshArea : Component
{
    /// <summary>0 to 31.</summary>
    public int areaType;
}
