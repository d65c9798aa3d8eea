/*
 * Pairs two inputs with set buttons, one for the clock's offset in hours and one for the default
 * time scale. A button applies its number only if it parses and lies in range. ShowValues then
 * rewrites both inputs from the values in force, so refused text disappears.
 */
namespace Vantor.Velmora;

/// <summary>Shifts the game's clock, and sets the speed at which the game runs once the menu closes.</summary>
public sealed class DebugMenuTime : Component, IDebugMenuExtension
{
    public TextInput timeOffsetInput = null!;
    public TextInput timeScaleInput = null!;
    public Button timeOffsetSetBtn = null!;
    public Button timeScaleSetBtn = null!;

    public void Init(DebugMenu menu)
    {
        timeOffsetSetBtn.Clicked.Add(OnTimeOffsetSetBtnClicked);
        timeScaleSetBtn.Clicked.Add(OnTimeScaleSetBtnClicked);
    }

    protected override void OnActivate() => ShowValues();

    private void ShowValues()
    {
        // The offset is stored in ticks and shown in hours: 54,000,000,000 ticks read as 1.5.
        timeOffsetInput.ShowNumber(TimeSpan.FromTicks(DateTimeManager.Instance.TimeOffset).TotalHours);
        timeScaleInput.ShowNumber(TimeScaleManager.DefaultTimeScale);
    }

    private void OnTimeOffsetSetBtnClicked()
    {
        var now = Clock.UtcNow;
        // The limits keep the time just read, plus the offset, within what DateTime can hold. NaN
        // fails the comparisons and is refused.
        if (
            timeOffsetInput.TryGetNumber(out double hours)
            && hours > (DateTime.MinValue - now).TotalHours
            && hours < (DateTime.MaxValue - now).TotalHours
        )
            DateTimeManager.Instance.TimeOffset = TimeSpan.FromHours(hours).Ticks;
        ShowValues();
    }

    private void OnTimeScaleSetBtnClicked()
    {
        // The range is checked before the cast, since a larger double would become infinity as a
        // float. Zero is allowed.
        if (timeScaleInput.TryGetNumber(out double scale) && scale is >= 0 and <= float.MaxValue)
            TimeScaleManager.DefaultTimeScale = (float)scale;
        ShowValues();
    }
}
