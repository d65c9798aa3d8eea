namespace Vantor.Velmora;

/// <summary>Keeps the one claim popup of a template for the whole run.</summary>
public sealed class PerkClaimPopupManager(AssetLink<PerkClaimMenu> template)
{
    public const string ExtraKey = "perk_menu_";

    private readonly PopupReference<PerkClaimMenu> _baseEncounterPopupMenuRes = new() { menuRes = template };

    public static PerkClaimPopupManager Get(BaseGameContext context, AssetLink<PerkClaimMenu> template) =>
        context.GetOrCreateExtra(
            ExtraKey + GetCoolString(template.Value.SceneObject.Name),
            _ => new PerkClaimPopupManager(template)
        );

    /// <summary>The name with its spaces and punctuation turned into underscores.</summary>
    public static string GetCoolString(string name) => string.Join('_', name.Split(' ', '(', ')', '.', '-', '+'));

    /// <summary>Shows the popup, rid of its last caller's listeners.</summary>
    public PerkClaimMenu GetPopupInstance(MenuManager menuManager)
    {
        var popup = _baseEncounterPopupMenuRes.GetInstance(menuManager)!;
        _baseEncounterPopupMenuRes.SetVisibility(menuManager, true);
        popup.OnOkayClickedEvent.RemoveAll();
        return popup;
    }

    public void ClosePopup(MenuManager menuManager) => _baseEncounterPopupMenuRes.SetVisibility(menuManager, false);
}
