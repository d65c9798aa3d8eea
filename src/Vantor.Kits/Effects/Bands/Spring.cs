namespace Vantor.Effects;

/// <summary>A spring between two masses of a band, given by their indexes.</summary>
public readonly struct Spring(int oneEnd, int otherEnd, float restingLength, float springConstant)
{
    public readonly int oneEnd = oneEnd;
    public readonly int otherEnd = otherEnd;
    public readonly float restingLength = restingLength;
    public readonly float springConstant = springConstant;
}
