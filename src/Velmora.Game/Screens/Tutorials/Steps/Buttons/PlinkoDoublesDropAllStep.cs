namespace Vantor.Velmora;

/// <summary>Points at plinko's drop button, if plinko is showing.</summary>
public sealed class PlinkoDoublesDropAllStep : HighlightTutorialStep
{
    protected override Button? FindTarget() =>
        Menus.plinkoMenuReference.GetMenuSafe(MenuManager) is { IsActiveAndEnabled: true } plinko
            ? plinko.dropButton
            : null;
}
