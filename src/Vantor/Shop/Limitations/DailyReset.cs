namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>The rule by which daily counts start over.</summary>
public static class DailyReset
{
    /// <summary>True once a whole day has passed since <paramref name="then"/>, or the day of the month differs.</summary>
    public static bool IsAnotherDayThan(this DateTime today, DateTime then) =>
        (today - then).TotalDays >= 1 || today.Day != then.Day;
}
