/*
 * Adds one for each collider on a chosen layer that enters the trigger, and passes the new count
 * to listeners and to the optional text.
 */
namespace Vantor.Velmora;

/// <summary>Counts the balls that pass a trigger, for tuning a board.</summary>
public sealed class PlinkoBasicBallCounter : Component
{
    public PlinkoGoalTrigger trigger = null!;

    [LayerMask]
    public int ballLayer;
    public WorldText? counterText;

    public event Action<int>? OnCounterChanged;

    /// <summary>
    /// Each assignment is announced, even of an unchanged value, so ResetCounter raises the event
    /// at zero too.
    /// </summary>
    public int Counter
    {
        get;
        private set
        {
            field = value;
            OnCounterChanged?.Invoke(value);
            counterText?.Text = $"{value}";
        }
    }

    public void ResetCounter() => Counter = 0;

    protected override void OnCreate() => trigger.OnEnter.RemoveAddListener(OnEnter);

    private void OnEnter(Collider2D other)
    {
        if (ballLayer.HasLayer(other.SceneObject.Layer))
            Counter++;
    }
}
