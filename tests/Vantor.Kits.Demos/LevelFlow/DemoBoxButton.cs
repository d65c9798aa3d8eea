using System.Globalization;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.BoxOpening;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>
/// Opens the free box over the menu it sits in, and pays out what the box showed once it closes; then the button counts
/// down to the next free box, "Free in 4:59", and cannot be pressed until it comes. Every tap paid the box again.
/// </summary>
public sealed class DemoBoxButton : Component
{
    public Button button = null!;

    /// <summary>How long after a box the next one is free.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromMinutes(5);

    /// <summary>Where the time of the next free box is kept, so that closing the game does not reset it.</summary>
    public const string NextFreeKey = "demo_market_next_free_box";

    [Transient]
    private BoxOpeningMenu? _box;

    [Transient]
    private Label? _label;

    [Transient]
    private int _shown = -1;

    public BoxOpeningMenu? Box => _box;

    /// <summary>How long until the next box is free; zero once it is.</summary>
    public static TimeSpan Left
    {
        get
        {
            var next = long.TryParse(Preferences.GetString(NextFreeKey), CultureInfo.InvariantCulture, out var ticks)
                ? ticks
                : 0;
            var left = TimeSpan.FromTicks(next - DateTimeManager.Instance.UtcNow.Ticks);
            // A clock set back past a whole wait ago counts as come, rather than locking the box for longer.
            return left > Wait || left < TimeSpan.Zero ? TimeSpan.Zero : left;
        }
    }

    protected override void OnCreate()
    {
        button.Clicked.Bind(this, static opener => opener.Open());
        _label = button.SceneObject.FindInChildren<Label>();
    }

    protected override void Tick()
    {
        var left = (int)Math.Ceiling(Left.TotalSeconds);
        if (left == _shown)
            return;
        _shown = left;
        button.Interactable = left == 0;
        _label?.Text = left == 0 ? "Free box" : $"Free in {left / 60}:{left % 60:D2}";
    }

    private void Open()
    {
        if (Left > TimeSpan.Zero)
            return;
        var menus = FindInParents<BaseMenu>()!.MenuManager;
        _box ??= DemoBoxes.Menu.Value.Instantiate();
        var contents = DemoBoxes.Contents();
        _box.OpenMenu(menus, contents, null, BoxOpeningMenu.Mode.Fast_Auto, () => Grant(contents), 0.3f);
    }

    private void Grant(List<BoxOpeningMenu.Content> contents)
    {
        var context = ((VuvorIdovudEveze.UI.MenuManager)_box!.MenuManager).Context;
        foreach (var content in contents)
        {
            foreach (var item in content.items)
                context.BaseGameProgressValue.GetQuantityItemSet(item.item.set)[item.item.id] += item.count;
        }
        Preferences.SetString(
            NextFreeKey,
            (DateTimeManager.Instance.UtcNow + Wait).Ticks.ToString(CultureInfo.InvariantCulture)
        );
        context.RequestSave();
    }
}
