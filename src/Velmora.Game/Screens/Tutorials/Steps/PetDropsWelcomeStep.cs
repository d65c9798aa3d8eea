namespace Vantor.Velmora;

/// <summary>Waits until the player has read the welcome of the pet drops.</summary>
public sealed class PetDropsWelcomeStep : TutorialStep
{
    private PetPlinkoManager? _petPlinkoManager;

    public override void Perform()
    {
        base.Perform();
        _petPlinkoManager = PetPlinkoManager.Get(Context);
        if (_petPlinkoManager.IsFirstVisit)
            _petPlinkoManager.OnFirstVisitComplete += OnStepComplete;
        else
            OnStepComplete();
    }

    protected override void StopListening() => _petPlinkoManager?.OnFirstVisitComplete -= OnStepComplete;
}
