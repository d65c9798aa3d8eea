namespace Vantor.Velmora;

/// <summary>One tab of a tabbed menu. Its menu tells it when to start and stop listening.</summary>
public sealed class Tab
{
    public TabButton tabButton = null!;

    /// <summary>Shown while the tab is open.</summary>
    public SceneObject? tabParent;
    public ScrollView? scrollView;

    public event Action<Tab>? OnTabBtnClickedEvent;

    public void Open()
    {
        tabButton.SetSelected(true);
        tabParent?.SetActive(true);
        scrollView?.NormalizedPosition = Vector2.One;
    }

    public void Close()
    {
        tabParent?.SetActive(false);
        tabButton.SetSelected(false);
    }

    public void OnActivate() => tabButton.onClick.RemoveAddListener(OnTabBtnClicked);

    public void OnDeactivate() => tabButton.onClick.Remove(OnTabBtnClicked);

    public void OnTabBtnClicked() => OnTabBtnClickedEvent?.Invoke(this);
}
