namespace Vantor.Velmora.Content;

/// <summary>Fairground lighting.</summary>
internal static class Lights
{
    /// <summary>One bulb of a string, which blinks in turn with its neighbours.</summary>
    public static SceneObject Bulb(int index)
    {
        float lit = index % 2;
        var blink = Motion("Blink").Alpha("", (0, lit), (0.5f, 1 - lit), (1, lit)).Looping();
        return Node("Bulb", Glow(46).Playing(blink), Icon(Chrome.Disc(Palette.Parchment), 16).At(0, 0));
    }
}
