namespace Vantor.Velmora;

/// <summary>Counts down to the next revive heart in a label.</summary>
internal static class HeartCountdown
{
    public static IEnumerator<FrameWait> Run(PlayerModel player, Label label, string format)
    {
        while (true)
        {
            var remaining = player.NextReplenishDate - player.GetNow();
            label.Text = string.Format(format, remaining.ToString(@"mm\:ss"));
            if (remaining <= TimeSpan.Zero)
                yield break;
            yield return Wait.Seconds(1);
        }
    }
}
