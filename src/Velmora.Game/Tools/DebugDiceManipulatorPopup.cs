namespace Vantor.Velmora;

/// <summary>A notice over the board that names the manipulators of the last roll, and closes by itself.</summary>
public sealed class DebugDiceManipulatorPopup : BaseMenu
{
    public Label text = null!;
    public float showDuration;

    private RoutineManager.Routine _delayedCloseRoutine;

    /// <summary>Shows the text, and starts the wait for closing afresh.</summary>
    public void EnsureInit(string message)
    {
        text.Text = message;
        _delayedCloseRoutine.Stop();
        _delayedCloseRoutine = MenuManager.CurrentLevel!.RoutineManager.DoAction(CloseDelayed, showDuration);
    }

    private void CloseDelayed(bool completed, object? data)
    {
        if (completed)
            SetEnabledWithAnimation(false);
    }
}
