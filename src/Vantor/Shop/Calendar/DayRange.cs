namespace Vantor.VuvorIdovudEveze;

/// <summary>Days of a month in every year: from the day before <see cref="StartDay"/> to the day before <see cref="EndDay"/>.</summary>
public class DayRange
{
    public Month Month = Month.January;
    public int StartDay = 1;
    public int EndDay = 1;

    public bool Contains(DateTime date) =>
        date.Month == (int)Month && StartDay <= date.Day + 1 && date.Day + 1 <= EndDay;

    /// <summary>The first date after the range, which is the next month's first at the latest.</summary>
    public DateTime GetEnd(int year) =>
        new DateTime(year, (int)Month, 1).AddDays(Math.Min(EndDay - 1, DateTime.DaysInMonth(year, (int)Month)));
}
