namespace Vantor.VuvorIdovudEveze.ShopSystem.View;

/// <summary>Counts down to a date, in days and hours or in hours and minutes.</summary>
public class TimerView : Component
{
    public Label timeLabel = null!;

    /// <summary>Label updates a second.</summary>
    public float tickRate = 0.5f;
    public bool showNegative;

    private DateTime _dateTime;

    /// <summary>A begun minute counts as a whole one.</summary>
    public static string Format(TimeSpan remaining)
    {
        if (remaining.Seconds > 0)
            remaining += TimeSpan.FromMinutes(1);
        var (hours, minutes) = (Math.Max(remaining.Hours, 0), Math.Max(remaining.Minutes, 0));
        return remaining.Days > 0 ? $"{remaining.Days}d {hours}h " : $"{hours}h {minutes}m ";
    }

    public void UpdateTime(DateTime dateTime)
    {
        _dateTime = dateTime;
        UpdateLabel();
    }

    protected override void OnActivate() => StartRoutine(KeepUpdating());

    protected override void OnDeactivate() => StopAllRoutines();

    private IEnumerator<FrameWait> KeepUpdating()
    {
        while (true)
        {
            UpdateLabel();
            yield return Wait.Seconds(1 / tickRate);
        }
    }

    private void UpdateLabel()
    {
        var remaining = _dateTime - DateTimeManager.NOW;
        timeLabel.Text = Format(remaining < TimeSpan.Zero && !showNegative ? TimeSpan.Zero : remaining);
    }
}
