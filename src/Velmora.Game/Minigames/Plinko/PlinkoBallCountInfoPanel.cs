/*
 * Plays the entries one after another: each gets a line of text, then a burst of particles that
 * starts from that line. The waits hang on the particle player's teardown token, so the sequence
 * ends with that object.
 */
namespace Vantor.Velmora;

/// <summary>Lists where balls came from, and flies each lot to the ball counter.</summary>
[Serializable]
public sealed class PlinkoBallCountInfoPanel
{
    private const float StartDelay = 1;
    private const int LayoutFrames = 2;

    public string doublesTextFormat = "{0}";
    public string otherTextFormat = "{0}";
    public UICollection<PlinkoBallCountInfoElement> elements = new();
    public float delayBetweenElements;
    public ItemParticlePlayer particlePlayer = null!;

    public async Task Play(IReadOnlyList<(string Format, int Count)> infoElements)
    {
        var lifetime = particlePlayer.TeardownToken;
        elements.Count = 0;
        await Wait.Seconds(StartDelay, lifetime);
        foreach (var (format, count) in infoElements)
        {
            var element = elements.AddElement();
            element.Init(string.Format(format, count));
            // A new line has its place only once layout has run, so its position is read two
            // frames later.
            await Wait.Frames(LayoutFrames, lifetime);
            particlePlayer.Play(count, element.Transform.Position);
            await Wait.Seconds(delayBetweenElements, lifetime);
        }
    }
}
