/*
 * Draws the text lines that providers have registered for one level, rebuilt each frame in
 * LateTick. Start ties the overlay to its level player, on which it stores itself as an extra for
 * GetForPlayer to find. The lines live apart in Data, another extra of the same player that is
 * created on first request.
 */
namespace Vantor;

/// <summary>Prints a level's live debug lines over the screen. The P key shows and hides it.</summary>
public sealed class GameplayDebugMenu : Component, IComponentExtension
{
    private const string Key = "gameplay_debug_menukojrihbot";
    private const float ReferenceScreenWidth = 1080;
    private const float ReferenceFontSize = 30;
    private const float TopSpace = 0.1f;

    private bool _isActive;
    private LevelPlayer? _player;
    private Label? _label;

    public static GameplayDebugMenu? GetForPlayer(LevelPlayer levelPlayer) =>
        levelPlayer.TryGetExtra<GameplayDebugMenu>(Key, out var overlay) ? overlay : null;

    public void Start(BaseComponent.InitArgs initData)
    {
        _isActive = false;
        _player = initData.player;
        // The key check runs on the player's routine manager, because the overlay deactivates its
        // own scene object and must still notice the key that brings it back.
        _player.RoutineManager.DoRoutine(CheckKey);
        _player.SetExtra(Key, this);
        SetEnabled(false);
    }

    public void SetEnabled(bool enabled) => SceneObject.SetActive(enabled);

    protected override void LateTick()
    {
        _label ??= ScreenText.Create(Transform, default);
        _label.RectNode.AnchorMax = new Vector2(1, 1 - TopSpace);
        int pixels = (int)(Screen.Width / ReferenceScreenWidth * ReferenceFontSize);
        // Dividing by the canvas scale cancels it, so the text stays in proportion to the screen
        // width. A width of 1080 gives 30 pixels, set as 15 on a canvas scaled by 2, and a width
        // of 540 gives 15 pixels.
        _label.FontSize = pixels / _label.RectNode.Canvas!.ScaleFactor;
        _label.Text = _player.IsAlive()
            ? string.Join('\n', Data.GetForPlayer(_player).Entries.Select(provider => provider()))
            : "";
    }

    private void CheckKey(float progress, object? data)
    {
        if (!Input.WasKeyPressed(Engine.Key.P))
            return;
        _isActive = !_isActive;
        SetEnabled(_isActive);
    }

    /// <summary>The lines of one level. They can be registered whether or not it has an overlay.</summary>
    public sealed class Data
    {
        private const string DataKey = "debug_display_data_ddkjbjhkrt";

        /// <summary>
        /// Being a set, it prints a delegate registered twice only once, and one removal is enough
        /// to drop it.
        /// </summary>
        private readonly HashSet<Func<string>> _entries = [];

        public IReadOnlyCollection<Func<string>> Entries => _entries;

        public static Data GetForPlayer(LevelPlayer levelPlayer)
        {
            if (!levelPlayer.TryGetExtra<Data>(DataKey, out var data))
                levelPlayer.SetExtra(DataKey, data = new Data());
            return data;
        }

        /// <summary>The provider is called every frame while the overlay shows.</summary>
        public void AddDisplayData(Func<string>? provider)
        {
            if (provider is not null)
                _entries.Add(provider);
        }

        public void RemoveDisplayData(Func<string> provider)
        {
            if (!_entries.Remove(provider))
                this.LogError("Can't found display data to remove", provider);
        }
    }
}
