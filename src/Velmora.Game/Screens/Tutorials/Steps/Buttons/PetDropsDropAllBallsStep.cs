namespace Vantor.Velmora;

/// <summary>Points at the drop button of the pet drops, and sees to it that there is a ball.</summary>
public sealed class PetDropsDropAllBallsStep : HighlightTutorialStep
{
    private PetPlinkoManager PetDrops => PetPlinkoManager.Get(Context);

    protected override Button? FindTarget() => Menus.petPlinkoMenuReference.GetMenuSafe(MenuManager).dropButton;

    protected override bool Aim()
    {
        if (!PetDrops.HasAnyBall)
            PetDrops.AddPetPlinkoBall(1);
        return base.Aim();
    }

    protected override void OnTargetTapped(Button button)
    {
        if (PetDrops.HasAnyBall)
            button.Clicked.Raise();
        OnStepComplete();
    }
}
