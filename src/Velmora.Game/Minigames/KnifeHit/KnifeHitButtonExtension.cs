/*
 * Opens knife hit through the manager of the board's context; isEnabled alone decides whether it
 * is unlocked.
 */
namespace Vantor.Velmora;

/// <summary>The main screen's way into knife hit.</summary>
public sealed class KnifeHitButtonExtension : MinigameButtonExtension
{
    public bool isEnabled = true;

    protected override bool IsUnlocked(BaseGameContext context) => isEnabled;

    protected override void StartGame(Action onFinish) => KnifeHitManager.Get(Board.Context).StartGame(onFinish);
}
