using Vantor.UI;
using Vantor.VuvorIdovudEveze.BoxOpening;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>Opens the free box over the menu it sits in, and pays out what the box showed once it closes.</summary>
public sealed class DemoBoxButton : Component
{
    public Button button = null!;

    [Transient]
    private BoxOpeningMenu? _box;

    public BoxOpeningMenu? Box => _box;

    protected override void OnCreate() => button.Clicked.Bind(this, static opener => opener.Open());

    private void Open()
    {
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
        context.RequestSave();
    }
}
