namespace Vantor.Velmora;

/// <summary>Counts down to the next revive heart in a label.</summary>
internal static class HeartCountdown
{
    private const string Slot = "{0}";

    public static IEnumerator<FrameWait> Run(PlayerModel player, Label label, string format)
    {
        // The label changes every second on an idle board, so the text is written in place rather than formatted anew.
        int slot = format.IndexOf(Slot, StringComparison.Ordinal);
        var (before, after) = slot < 0 ? (format, "") : (format[..slot], format[(slot + Slot.Length)..]);
        while (true)
        {
            var remaining = player.NextReplenishDate - player.GetNow();
            Show(label, before, remaining, after);
            if (remaining <= TimeSpan.Zero)
                yield break;
            yield return Wait.Seconds(1);
        }
    }

    private static void Show(Label label, string before, TimeSpan remaining, string after)
    {
        // Formatting the time inside an interpolated string costs a small allocation; on its own it costs none.
        Span<char> text = stackalloc char[before.Length + after.Length + 16];
        before.CopyTo(text);
        if (!remaining.TryFormat(text[before.Length..], out int written, "mm':'ss"))
            return;
        written += before.Length;
        after.CopyTo(text[written..]);
        label.SetText(text[..(written + after.Length)]);
    }
}
