namespace Vantor.Velmora;

/// <summary>Makes and measures the objects that show a status on a fighter.</summary>
internal static class StatusMarker
{
    /// <summary>A hidden copy of the marker at the fighter's feet.</summary>
    public static SceneObject Create(SceneObject template, VelmoraCharacter character)
    {
        var marker = template.Instantiate(character.Transform);
        marker.Transform.LocalPosition = Vector3.Zero;
        marker.SetActive(false);
        return marker;
    }

    /// <summary>The box around every mesh under the object; none when it has no meshes.</summary>
    public static Bounds? BoundsOf(SceneObject root)
    {
        Bounds? union = null;
        foreach (var mesh in root.FindAllInChildren<MeshRenderer>(includeInactive: true))
            union = union?.Including(mesh.Bounds) ?? mesh.Bounds;
        return union;
    }
}
