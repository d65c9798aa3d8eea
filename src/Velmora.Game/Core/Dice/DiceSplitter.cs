namespace Vantor.Velmora;

/// <summary>Turns a chosen sum into the two faces that show it.</summary>
public sealed class DiceSplitter
{
    public const int Faces = 6;
    public const int LowestSum = 2;
    public const int HighestSum = 2 * Faces;

    public readonly Dictionary<int, List<(int First, int Second)>> diceCombinations = [];

    public DiceSplitter() => InitializeCombinations();

    public static int RandomFace() => Rng.Range(1, Faces + 1);

    public void InitializeCombinations()
    {
        for (int sum = LowestSum; sum <= HighestSum; sum++)
            diceCombinations[sum] = [];
        for (int first = 1; first <= Faces; first++)
        for (int second = 1; second <= Faces; second++)
            diceCombinations[first + second].Add((first, second));
    }

    /// <summary>One of the pairs with that sum, or two free faces when no pair has it.</summary>
    public (int First, int Second) GetRandomDiceCombination(int sum) =>
        diceCombinations.TryGetValue(sum, out var pairs)
            ? pairs[Rng.Range(0, pairs.Count)]
            : (RandomFace(), RandomFace());
}
