namespace Vantor.Tests.LateKit;

/// <summary>How many of something a kit has counted.</summary>
[Serializable]
public sealed class Tally
{
    public int count;
}
