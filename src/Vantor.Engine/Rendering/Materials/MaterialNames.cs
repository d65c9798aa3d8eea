namespace Vantor.Engine;

/// <summary>
/// The property names that the renderer draws with. Any other name is kept, so that code can read it back, but draws
/// nothing; the first use of each such name in a run is logged.
/// </summary>
public static class MaterialNames
{
    /// <summary>A colour that multiplies the vertex colours and the texture.</summary>
    public const string Tint = "tint";

    /// <summary>A colour added after lighting.</summary>
    public const string Emission = "emission";

    /// <summary>The texture, also reached by its older name <see cref="BaseTexture"/>; its offset and scale move it.</summary>
    public const string MainTexture = "mainTexture";

    public const string BaseTexture = "baseTexture";

    /// <summary>A float from 0 to 1: the surface is drawn from the bottom of its texture up to that share of it.</summary>
    public const string Progress = "_ProgressPercentage";

    private static readonly PerRun<HashSet<string>> Reported = new(() => []);

    public static bool IsTexture(string name) => name is MainTexture or BaseTexture;

    public static bool IsKnown(string name) => name is Tint or Emission or Progress || IsTexture(name);

    internal static void ReportUnknown(string name)
    {
        lock (Reported.Value)
        {
            if (Reported.Value.Add(name))
                Log.Warning($"The material property \"{name}\" is kept, but the renderer draws nothing with it.");
        }
    }
}
