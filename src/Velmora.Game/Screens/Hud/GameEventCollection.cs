/*
 * Lists the world events that still have charges and opens an event's popup when its view is
 * clicked. The manager's change event leads to a full rebuild through UpdateView, unless
 * AutoUpdate is off.
 */
namespace Vantor.Velmora;

/// <summary>The head-up list of running world events.</summary>
public sealed class GameEventCollection : HudView
{
    public UICollection<GameEventView> gameEventViewCollection = new();
    public LayoutGroup layoutGroup = null!;

    private GameEventManager? _source;

    /// <summary>An event turns this off to keep its icon up while its last charge plays out.</summary>
    public bool AutoUpdate { get; set; } = true;

    /// <summary>
    /// Looks only among the views now listed, so an event dropped by the last rebuild gives null.
    /// </summary>
    public GameEventView? Find(string gameEventIdentifier)
    {
        foreach (var view in gameEventViewCollection)
        {
            if (view.GameEventIdentifier == gameEventIdentifier)
                return view;
        }
        return null;
    }

    public void OnGameEventsChange()
    {
        if (AutoUpdate)
            UpdateView();
    }

    /// <summary>
    /// Doesn't look at AutoUpdate, so a direct call, a preparation or an activation rebuilds the
    /// list even while that is off.
    /// </summary>
    public void UpdateView()
    {
        // Starting from none lets events that ended or ran out of charges drop off the list.
        gameEventViewCollection.Count = 0;
        // Without a manager this loops over nothing and the list stays empty.
        foreach (var gameEvent in _source?.Running<GameEvent>().Where(running => running.GetCount() > 0) ?? [])
        {
            var view = gameEventViewCollection.AddElement();
            // Removing before adding keeps one click from opening the popup twice, should the
            // element have been used before.
            view.OnClickEvent.RemoveAddListener(OnGameEventClicked);
            view.UpdateView(
                gameEvent.GetIcon(),
                gameEvent.GetCount(),
                gameEvent.Identifier,
                gameEvent.GetMenuReference()
            );
        }
    }

    protected override void FetchSources() => _source = GameEventManager.Get(Context);

    protected override void Subscribe() => _source?.OnChanged += OnGameEventsChange;

    protected override void Unsubscribe() => _source?.OnChanged -= OnGameEventsChange;

    protected override void Show() => UpdateView();

    private void OnGameEventClicked(GameEventView view)
    {
        if (view.Popup is { } popup)
            MenuManagerOrderedProcessor.Get(Context).ShowUntilOkay(popup.GetMenuSafe(Context.MenuManager));
    }
}
