namespace Vantor.Engine;

/// <summary>
/// Copies of object trees. Stored fields (see <see cref="CopyPlan"/>) are copied deeply, references into the tree are
/// redirected to the copy, and data assets are shared. Given a component, each returns that component's copy.
/// </summary>
public static class Instantiation
{
    extension<T>(T source)
        where T : SceneMember
    {
        /// <summary>A live copy that keeps the source's local pose; under a template, the copy is a template too.</summary>
        public T Instantiate(Transform? parent = null) => Place(source.CopyTemplate(), parent);

        /// <summary>A live copy that is at the given world pose before its first callback.</summary>
        public T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
        {
            var copy = source.CopyTemplate();
            copy.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
            copy.Transform.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
            return Place(copy, parent);
        }

        /// <summary>A copy that stays outside the scene.</summary>
        public T CopyTemplate() => Copier.With(source, static (copier, tree) => copier.CopyTree(tree));
    }

    /// <summary>A data asset's own copy, under the same name.</summary>
    public static T Duplicate<T>(this T asset)
        where T : DataAsset
    {
        var copy = Copier.With(asset, static (copier, original) => copier.CopyAsset(original));
        copy.NotifyLoaded();
        return copy;
    }

    /// <summary>A deep copy of plain data, which still refers to the same engine objects.</summary>
    public static T DeepCopy<T>(T value) =>
        (T)Copier.With(value, static (copier, original) => copier.CopyValue(original))!;

    private static T Place<T>(T copy, Transform? parent)
        where T : SceneMember
    {
        if (parent is null)
            Scene.Add(copy.Transform.SceneObject);
        else
            copy.Transform.SetParent(parent, keepWorldPose: false);
        return copy;
    }
}
