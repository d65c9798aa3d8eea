namespace Vantor.Velmora;

/// <summary>The second-by-second timers of the pet drops.</summary>
internal static class Countdown
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    /// <summary>Writes a time into a buffer, so that a ticking label needs no new string each second.</summary>
    public delegate bool Writer(TimeSpan time, Span<char> destination, out int written);

    /// <summary>Whole hours are left out.</summary>
    public static bool MinutesAndSeconds(TimeSpan time, Span<char> destination, out int written) =>
        time.TryFormat(destination, out written, "mm':'ss");

    public static IEnumerator<FrameWait> Run(Label? label, TimeSpan remaining, Writer format, Action? onFinished = null)
    {
        for (; remaining > TimeSpan.Zero; remaining -= Second)
        {
            Show(label, remaining, format);
            yield return Wait.Seconds(1);
        }
        Show(label, remaining, format);
        onFinished?.Invoke();
    }

    private static void Show(Label? label, TimeSpan remaining, Writer format)
    {
        Span<char> text = stackalloc char[32];
        if (label is not null && format(remaining, text, out int written))
            label.SetText(text[..written]);
    }
}
