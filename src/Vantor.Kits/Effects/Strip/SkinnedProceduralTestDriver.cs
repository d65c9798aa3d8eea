namespace Vantor.Effects;

/// <summary>Builds a strip on its own object and sways its bones sideways toward random targets.</summary>
public sealed class SkinnedProceduralTestDriver : Component
{
    public Material? material;

    /// <summary>Carried for designers; the strip takes its own count.</summary>
    public int numberOfNodes;
    public Sprite? sprite;

    [Transient]
    public SkinnedProcedural? sp;

    [Transient]
    public List<float> randomXs = [];

    [Transient]
    public float LerpVal;

    protected override void OnBegin()
    {
        sp = SceneObject.Add<SkinnedProcedural>();
        sp.Material = material;
        sp.PieceLength = 0.5f;
        sp.ReConstruct();
        randomXs = [];
        LerpVal = 0;
        Log.Info($"Strip sprite: {sprite?.Name ?? "none"}");
    }

    public void RegenRandomPoses()
    {
        randomXs.Clear();
        if (sp is null)
            return;
        foreach (var _ in sp.ControlTransforms)
            randomXs.Add(Rng.Cosmetic.Range(-10f, 10f));
    }

    /// <summary>Moves each bone's world x part of the way to its target, drawing new targets once there.</summary>
    public void SimulateBandMovement()
    {
        if (sp is null)
            return;
        var bones = sp.ControlTransforms;
        if (randomXs.Count < bones.Length)
            RegenRandomPoses();
        var t = MathX.Clamp01(LerpVal);
        for (var i = 0; i < bones.Length; i++)
        {
            var position = bones[i].Position;
            bones[i].Position = position with { X = position.X + (randomXs[i] - position.X) * t };
        }
        LerpVal += 0.025f;
        if (LerpVal > 1)
        {
            LerpVal = 0;
            RegenRandomPoses();
        }
    }

    /// <summary>A plain unlit material that shows the sprite's texture.</summary>
    public static Material GenerateMaterial(Sprite sprite) =>
        new()
        {
            Name = sprite.Name,
            Texture = sprite.Texture,
            Lit = false,
        };
}
