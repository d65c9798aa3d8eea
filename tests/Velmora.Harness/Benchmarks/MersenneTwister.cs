namespace Vantor.Velmora.Harness;

/// <summary>
/// The 32-bit Mersenne twister, and floats in [0, 1) made as C++'s standard library makes them from one draw, so that a
/// level described by a seed comes out the same here as in a C++ program.
/// </summary>
internal sealed class MersenneTwister
{
    private const int Size = 624;
    private const int Shift = 397;
    private readonly uint[] _state = new uint[Size];
    private int _index = Size;

    public MersenneTwister(uint seed)
    {
        _state[0] = seed;
        for (int i = 1; i < Size; i++)
            _state[i] = 1812433253u * (_state[i - 1] ^ (_state[i - 1] >> 30)) + (uint)i;
    }

    public uint Next()
    {
        if (_index >= Size)
            Twist();
        uint y = _state[_index++];
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680u;
        y ^= (y << 15) & 0xEFC60000u;
        return y ^ (y >> 18);
    }

    /// <summary>One draw over 2^32 in single precision, held below 1 where rounding would reach it.</summary>
    public float NextFloat()
    {
        float value = Next() / 4294967296f;
        return value >= 1 ? MathF.BitDecrement(1) : value;
    }

    private void Twist()
    {
        for (int i = 0; i < Size; i++)
        {
            uint y = (_state[i] & 0x80000000u) | (_state[(i + 1) % Size] & 0x7FFFFFFFu);
            uint next = _state[(i + Shift) % Size] ^ (y >> 1);
            _state[i] = (y & 1) != 0 ? next ^ 0x9908B0DFu : next;
        }
        _index = 0;
    }
}
