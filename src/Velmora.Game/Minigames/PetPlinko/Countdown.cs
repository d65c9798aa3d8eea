namespace Vantor.Velmora;

/// <summary>The second-by-second timers of the pet drops.</summary>
internal static class Countdown
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    /// <summary>Whole hours are left out.</summary>
    public static string MinutesAndSeconds(TimeSpan time) => time.ToString("mm':'ss");

    public static IEnumerator<FrameWait> Run(
        Label? label,
        TimeSpan remaining,
        Func<TimeSpan, string> format,
        Action? onFinished = null
    )
    {
        for (; remaining > TimeSpan.Zero; remaining -= Second)
        {
            label?.Text = format(remaining);
            yield return Wait.Seconds(1);
        }
        label?.Text = format(remaining);
        onFinished?.Invoke();
    }
}
