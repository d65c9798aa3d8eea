namespace Vantor.Effects;

/// <summary>Poses the bones of a skinned strip on a band's masses every frame.</summary>
public sealed class ElasticBandGraphics : Component
{
    [Transient]
    public AElasticBandData? Data;

    public SkinnedProcedural? _proceduralSkin;

    public SkinnedProcedural Skin => EnsureSkin();

    public SkinnedProcedural EnsureSkin() =>
        _proceduralSkin ??= SceneObject.Get<SkinnedProcedural>() ?? SceneObject.Add<SkinnedProcedural>();

    public void ReConstruct(Material? material)
    {
        EnsureSkin().Material = material;
        ReConstruct();
    }

    /// <summary>Rebuilds the strip with a bone for each mass and one more, which closes it on the fixed end.</summary>
    public void ReConstruct()
    {
        var skin = EnsureSkin();
        var wanted = Data is null ? skin.NumberOfPieces : Data.Masses.Length + 1;
        if (wanted != skin.NumberOfPieces)
            skin.NumberOfPieces = wanted;
        else
            skin.ReConstruct();
    }

    public void Paint()
    {
        if (Data is not null)
            Paint(Data);
    }

    /// <summary>
    /// Puts bone i on mass i, the last bone on the fixed end, and turns each bone's up toward the next; a ring's last bone
    /// takes its first bone's turn.
    /// </summary>
    public void Paint(AElasticBandData data)
    {
        var c = Skin.ControlTransforms;
        var m = c.Length;
        var points = data.Points;
        if (m < 2 || points.Length < m - 1)
            return;
        c[m - 1].Position = new Vector3(data.StartPoint, 0);
        Face(c[m - 1], GetDirection(c[0].Position, c[m - 2].Position));
        Face(c[0], GetDirection(c[0].Position, c[1].Position));
        for (var i = 0; i < m - 1; i++)
        {
            if (m != 2 || i != 0)
                c[i].Position = new Vector3(points[i], 0);
            Face(c[i], GetDirection(c[i].Position, c[i + 1].Position));
        }
        // A ring's last bone closes the strip on mass 0, where its first bone stands. Turned from mass 0 toward the last
        // mass, as an open band's end bone is, it would point back along the ring, flip the closing piece's width and
        // twist the hoop there.
        if (data is CircularElasticBandData)
            c[m - 1].LocalRotation = c[0].LocalRotation;
    }

    public void SnapBack(bool isToAnchor)
    {
        if (Data is null)
            return;
        var target = new Vector3(isToAnchor ? Data.StartPoint : Data.EndPoint, 0);
        foreach (var bone in Skin.ControlTransforms)
            bone.Position = target;
    }

    /// <summary>The unit direction from one point to another; zero when they coincide.</summary>
    public static Vector3 GetDirection(Vector3 pos1, Vector3 pos2) => (pos2 - pos1).Normalized;

    /// <summary>Two bones on one point give no direction, and the bone keeps the turn it had.</summary>
    private static void Face(Transform bone, Vector3 up)
    {
        if (up != Vector3.Zero)
            bone.LocalRotation = Quaternion.LookRotation(Vector3.Forward, up);
    }
}
