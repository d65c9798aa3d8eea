namespace Vantor.VuvorIdovudEveze;

/// <summary>The months, numbered as dates number them.</summary>
public enum Month
{
    January = 1,
    February,
    March,
    April,
    May,
    June,
    July,
    August,
    September,
    October,
    November,
    December,
}
