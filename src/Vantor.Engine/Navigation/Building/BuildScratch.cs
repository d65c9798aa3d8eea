namespace Vantor.Engine;

/// <summary>
/// The number arrays that a mesh build's steps need only while they run, handed from one step to the next: most are
/// as long as the floors, and a first build meets the runtime's heap fresh, each page written for the first time a
/// cost, so a step takes what an earlier one gave back rather than fresh memory.
/// </summary>
/// <remarks>An array taken may be longer than asked for, and holds what its last user left in it.</remarks>
internal sealed class BuildScratch
{
    // Steps hold two or three at a time.
    private readonly int[]?[] _free = new int[]?[4];

    public int[] Take(int length)
    {
        for (int i = 0; i < _free.Length; i++)
        {
            if (_free[i] is { } array && array.Length >= length)
            {
                _free[i] = null;
                return array;
            }
        }
        return new int[length];
    }

    public void Give(int[] array)
    {
        int slot = 0;
        for (int i = 0; i < _free.Length; i++)
        {
            if (_free[i] is null)
            {
                _free[i] = array;
                return;
            }
            if (_free[i]!.Length < _free[slot]!.Length)
                slot = i;
        }
        // Full: the shortest makes way.
        if (_free[slot]!.Length < array.Length)
            _free[slot] = array;
    }
}
