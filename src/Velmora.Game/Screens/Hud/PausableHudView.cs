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
