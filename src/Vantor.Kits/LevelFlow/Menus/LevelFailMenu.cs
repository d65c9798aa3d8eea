using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>A "tap to try again" screen that fails the level on the first tap, or at once.</summary>
public class LevelFailMenu : BaseMenu, IPointerClickHandler
{
    private const float RestartDelay = 0.1f;

    /// <summary>Fails the level as soon as the screen is prepared.</summary>
    public bool endAutomatically;

    private bool _clickConsumed;

    public override void Prepare()
    {
        base.Prepare();
        _clickConsumed = endAutomatically;
        if (endAutomatically)
            Restart();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_clickConsumed)
            return;
        _clickConsumed = true;
        Restart();
    }

    public void Restart() => (MenuManager as MenuManager)?.CurrentPlayer?.FinishGame(false, RestartDelay);
}
