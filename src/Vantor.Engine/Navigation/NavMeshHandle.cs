namespace Vantor.Engine;

/// <summary>A mesh added to the world; <c>default</c> is no mesh.</summary>
public readonly record struct NavMeshHandle(int Id)
{
    public bool IsValid => NavWorld.Current.Find(this) is not null;

    /// <summary>Removes the mesh from the world; false when it was not there.</summary>
    public bool Remove() => NavWorld.Current.Remove(this);
}
