/*
 * Keeps one bit for each weekday, placed so that DayOfWeek serves as the shift: Sunday, 0, gives 1
 * and Saturday, 6, gives 64.
 */
namespace Vantor.VuvorIdovudEveze;

/// <summary>A choice among the days of the week.</summary>
public readonly record struct DayMask(DayMask.Enum Mask)
{
    private const int WholeWeek = 0b111_1111;

    /// <summary>
    /// Sets the bits above the seven days too, hence the masking in DoesContainsAllDays.
    /// </summary>
    public static readonly DayMask Everyday = new((Enum)(-1));

    [Flags]
    public enum Enum
    {
        Sunday = 1,
        Monday = 2,
        Tuesday = 4,
        Wednesday = 8,
        Thursday = 16,
        Friday = 32,
        Saturday = 64,
    }

    public bool DoesContainsAllDays => ((int)Mask & WholeWeek) == WholeWeek;

    public bool Contains(DayOfWeek dayOfWeek) => ((int)Mask & (1 << (int)dayOfWeek)) != 0;
}
