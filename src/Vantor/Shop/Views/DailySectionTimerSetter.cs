namespace Vantor.VuvorIdovudEveze.ShopSystem.View;

/// <summary>Points a timer at the next midnight whenever it appears.</summary>
public class DailySectionTimerSetter : Component
{
    public TimerView timerView = null!;

    protected override void OnActivate() =>
        timerView.UpdateTime(DateTimeManager.TODAY.AddClamped(TimeSpan.FromDays(1)));
}
