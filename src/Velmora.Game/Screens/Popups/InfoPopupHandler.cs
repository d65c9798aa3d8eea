namespace Vantor.Velmora;

/// <summary>An info button, which opens the shared info popup beside itself.</summary>
public sealed class InfoPopupHandler : Component
{
    public Button showPopupButton = null!;

    /// <summary>Which of the popup's layouts to use.</summary>
    public int uiIndex;

    /// <summary>Whether the button is a badge on what it describes, so that the bubble keeps clear of its parent too.</summary>
    public bool describesParent;

    private MenuManager _menuManager = null!;
    private string[] _description = [];

    private PopupReference<InfoPopup> Popup =>
        MenuConfiguration.GetConfigurationFromContext(_menuManager.Context).infoPopupReference;

    /// <param name="description">One text for each label of the layout.</param>
    public void Initialize(MenuManager menuManager, params string[] description)
    {
        _menuManager = menuManager;
        _description = description;
        showPopupButton.Clicked.RemoveAddListener(OpenInfoPopup);
    }

    public void OpenInfoPopup()
    {
        Popup.SetVisibility(_menuManager, true);
        var button = showPopupButton.RectNode;
        var subject = describesParent ? button.Parent as RectNode : null;
        Popup
            .GetInstance(_menuManager)!
            .SetVisuals(_description, uiIndex, button, OnInfoPopupFinish, subject, OverlayRoom.Of(this));
    }

    private void OnInfoPopupFinish() => Popup.SetVisibility(_menuManager, false);
}
