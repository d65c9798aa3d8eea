namespace Vantor.Engine;

/// <summary>How much each of up to four bones moves one vertex. The weights sum to 1; unused ones are 0.</summary>
public readonly record struct BoneWeight(
    int Bone0,
    float Weight0,
    int Bone1 = 0,
    float Weight1 = 0,
    int Bone2 = 0,
    float Weight2 = 0,
    int Bone3 = 0,
    float Weight3 = 0
)
{
    // Weights come from designers and from float sums: a thousandth either way is still a whole vertex.
    private const float SumTolerance = 1e-3f;

    public float Sum => Weight0 + Weight1 + Weight2 + Weight3;

    public bool IsWhole => MathF.Abs(Sum - 1) <= SumTolerance;

    /// <summary>Moved entirely by one bone.</summary>
    public static BoneWeight Single(int bone) => new(bone, 1);
}
