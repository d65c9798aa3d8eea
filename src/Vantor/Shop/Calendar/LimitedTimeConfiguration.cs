namespace Vantor.VuvorIdovudEveze;

/// <summary>A calendar: certain weekdays, within certain ranges of dates if it has any.</summary>
public class LimitedTimeConfiguration
{
    public DayMask DayMask = DayMask.Everyday;
    public DayRange[] DayRanges = [];

    public bool Contains(DateTime date) =>
        DayMask.Contains(date.DayOfWeek) && (DayRanges.Length == 0 || DayRanges.Any(range => range.Contains(date)));

    /// <summary>When the present run of days ends; null when it never does.</summary>
    public DateTime? GetClosestUnContainedDate()
    {
        var today = DateTimeManager.TODAY;
        DateTime?[] ends =
        [
            FirstExcludedWeekday(today),
            Array.Find(DayRanges, range => range.Contains(today))?.GetEnd(today.Year),
        ];
        return ends.Min();
    }

    private DateTime? FirstExcludedWeekday(DateTime date)
    {
        if (DayMask.DoesContainsAllDays)
            return null;
        while (DayMask.Contains(date.DayOfWeek))
            date = date.AddDays(1);
        return date;
    }
}
