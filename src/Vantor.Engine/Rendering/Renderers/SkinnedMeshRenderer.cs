namespace Vantor.Engine;

/// <summary>
/// Draws a mesh bent by bone transforms, with a material for each of its parts. The mesh is skinned once a frame,
/// after everything has moved and before anything is drawn, into a copy of its own: the shared mesh never changes.
/// </summary>
public sealed class SkinnedMeshRenderer : SlotRenderer
{
    private readonly Mesh _skinned = new() { Name = "skinned", Dynamic = true };

    private Matrix4x4[] _skin = [];

    private int _skinnedVersion = -1;

    private bool _reportedMismatch;

    /// <summary>The mesh as modelled, with its bone weights and bind poses; it is shared, and only read.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The transforms that move the mesh, in the order of its bind poses.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>The mesh as the bones last bent it, in this object's space.</summary>
    public Mesh SkinnedMesh => _skinned;

    public override Bounds LocalBounds => _skinned.Bounds;

    public override Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    public override void Draw(DrawList list)
    {
        if (_skinned.Positions.Length == 0)
            return;
        list.Transform = Transform.LocalToWorld;
        DrawParts(list, _skinned, Color.Black);
    }

    /// <summary>Bends the mesh to the bones' present poses, unless neither has changed since the last time.</summary>
    internal void Skin()
    {
        if (Mesh is not { } mesh || !Fits(mesh))
            return;
        if (!ReadBones(mesh) && _skinnedVersion == mesh.Version)
            return;

        if (_skinnedVersion != mesh.Version)
            CopyShape(mesh);
        _skinnedVersion = mesh.Version;
        Bend(mesh);
        _skinned.RecalculateBounds();
        _skinned.Apply();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Skinning.Current.Add(this);
        Skin();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Skinning.Current.Remove(this);
    }

    private bool Fits(Mesh mesh)
    {
        var fits =
            mesh.BoneWeights.Length == mesh.Positions.Length
            && mesh.BindPoses.Length == Bones.Length
            && WeightsWithin(mesh.BoneWeights, Bones.Length)
            && Array.TrueForAll(Bones, bone => bone is not null);
        if (!fits && !_reportedMismatch)
            Log.Error(
                $"\"{SceneObject.Path}\" cannot skin \"{mesh.Name}\": it has {Bones.Length} bones for {mesh.BindPoses.Length} bind poses, and {mesh.BoneWeights.Length} weights for {mesh.Positions.Length} vertices."
            );
        _reportedMismatch = !fits;
        return fits;
    }

    // A loop rather than a test that reads the bones' count, which made a delegate every frame for every skinned mesh.
    private static bool WeightsWithin(BoneWeight[] weights, int bones)
    {
        foreach (var weight in weights)
        {
            if (MaxBone(weight) >= bones)
                return false;
        }
        return true;
    }

    private static int MaxBone(BoneWeight weight) =>
        Math.Max(Math.Max(weight.Bone0, weight.Bone1), Math.Max(weight.Bone2, weight.Bone3));

    /// <summary>Works out each bone's matrix from the mesh's space to this object's; whether any has changed.</summary>
    private bool ReadBones(Mesh mesh)
    {
        if (_skin.Length != Bones.Length)
            _skin = new Matrix4x4[Bones.Length];
        var toLocal = Transform.WorldToLocal;
        var changed = false;
        for (var i = 0; i < Bones.Length; i++)
        {
            var matrix = mesh.BindPoses[i] * Bones[i].LocalToWorld * toLocal;
            changed |= matrix != _skin[i];
            _skin[i] = matrix;
        }
        return changed;
    }

    private void CopyShape(Mesh mesh)
    {
        if (mesh.Normals.Length != mesh.Positions.Length)
            mesh.RecalculateNormals();
        _skinned.Positions = new Vector3[mesh.Positions.Length];
        _skinned.Normals = new Vector3[mesh.Positions.Length];
        (_skinned.Indices, _skinned.Colors, _skinned.Uvs, _skinned.Parts) = (
            mesh.Indices,
            mesh.Colors,
            mesh.Uvs,
            mesh.Parts
        );
    }

    private void Bend(Mesh mesh)
    {
        var (positions, normals) = (_skinned.Positions, _skinned.Normals);
        for (var i = 0; i < positions.Length; i++)
        {
            var weight = mesh.BoneWeights[i];
            var blend =
                _skin[weight.Bone0] * weight.Weight0
                + _skin[weight.Bone1] * weight.Weight1
                + _skin[weight.Bone2] * weight.Weight2
                + _skin[weight.Bone3] * weight.Weight3;
            positions[i] = Vector3.Transform(mesh.Positions[i], blend);
            normals[i] = Vector3.TransformNormal(mesh.Normals[i], blend).Normalized;
        }
    }
}
