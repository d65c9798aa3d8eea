using System.Runtime.Serialization;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Decodes damaged copies of a save without booting the game on them: each must decode or be refused with a
/// <see cref="SerializationException"/>, and take no more memory than <see cref="AllocationPerByte"/> for each byte of
/// the save, so that no count in a damaged save can make the decoder reserve what it does not hold.
/// </summary>
public static class DecodeFuzz
{
    public const int AllocationPerByte = 64;

    /// <summary>Decodes <paramref name="count"/> mutants in the running engine, and gives how many were refused.</summary>
    public static int Run(byte[] save, int count, int seed)
    {
        var random = new RandomGenerator(seed);
        int refused = 0;
        for (int mutant = 0; mutant < count; mutant++)
        {
            byte[] damaged = SaveMutation.Apply(save, random);
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                Decode(damaged);
            }
            catch (SerializationException)
            {
                refused++;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > AllocationPerByte * save.Length)
            {
                throw new HarnessException(
                    $"Decoding mutant {mutant} of seed {seed} allocated {allocated} bytes, for a save of {save.Length}"
                );
            }
        }
        return refused;
    }

    public static GameProgress<LevelResult>? Decode(byte[] save) =>
        BinaryDeserializer.Instance.Deserialize<GameProgress<LevelResult>>(save);
}
