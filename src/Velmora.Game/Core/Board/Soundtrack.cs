namespace Vantor.Velmora;

/// <summary>The music of one world.</summary>
public sealed class Soundtrack : DataAsset
{
    public AudioClip startClip = null!;

    /// <summary>Follow the start clip, in any order.</summary>
    public AudioClip[] cycleClips = [];
}
