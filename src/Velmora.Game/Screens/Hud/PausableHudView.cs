namespace Vantor.Velmora;

/// <summary>A view that can keep its old value while a reward is flying to it.</summary>
public abstract class PausableHudView : HudView
{
    private bool _updateValueAutomatic = true;

    /// <summary>While false, changes are not shown until <see cref="UpdateVisual"/> or the next preparation.</summary>
    public virtual bool UpdateValueAutomatic
    {
        get => _updateValueAutomatic;
        set => _updateValueAutomatic = value;
    }

    /// <summary>Shows the current value and follows every change again.</summary>
    public void UpdateVisual()
    {
        UpdateValueAutomatic = true;
        if (Context is not null)
            Show();
    }

    /// <summary>
    /// Shows the value less what is still on its way to the view, as a reward lands piece by piece; all of it once
    /// nothing is left on the way.
    /// </summary>
    public void ShowLanded(long stillOnTheWay)
    {
        if (stillOnTheWay <= 0)
            UpdateVisual();
        else if (Context is not null)
            ShowLess(stillOnTheWay);
    }

    /// <summary>Shows the value less an amount; a view without a count to show that way keeps what it shows.</summary>
    protected virtual void ShowLess(long amount) { }

    protected void OnValueChanged()
    {
        if (UpdateValueAutomatic)
            Show();
    }

    protected override void ObserveAndUpdate()
    {
        UpdateValueAutomatic = true;
        base.ObserveAndUpdate();
    }
}
