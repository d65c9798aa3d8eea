/*
 * Completes at once when the first visit is already over, since its event might not come again;
 * otherwise OnFirstVisitComplete ends the step, and StopListening detaches it however the step
 * ends.
 */
namespace Vantor.Velmora;

/// <summary>Waits until the player has read the welcome of plinko.</summary>
public sealed class PlinkoDoublesWelcomeStep : TutorialStep
{
    private PlinkoManager? _plinkoManager;

    public override void Perform()
    {
        base.Perform();
        _plinkoManager = PlinkoManager.Get(Context);
        if (_plinkoManager.IsFirstVisit)
            _plinkoManager.OnFirstVisitComplete += OnStepComplete;
        else
            OnStepComplete();
    }

    protected override void StopListening() => _plinkoManager?.OnFirstVisitComplete -= OnStepComplete;
}
