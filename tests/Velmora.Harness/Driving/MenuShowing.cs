namespace Vantor.Velmora.Harness;

/// <summary>Shows menus apart from the game.</summary>
public static class MenuShowing
{
    private const float SettleSeconds = 0.8f;

    /// <summary>Opens a copy of a menu over whatever is on screen, without preparing it, and lets it settle.</summary>
    public static TMenu Open<TMenu>(this GameDriver game, AssetLink<TMenu> template, Action<TMenu>? fill = null)
        where TMenu : BaseMenu
    {
        if (Camera.Main is null)
            game.Look(new Vector3(0, 8, -8), Vector3.Zero);
        var menu = template.Value.Instantiate();
        game.Show(new SceneObject("Menus")).Add<MenuManager>().EnsureRegistration(menu);
        fill?.Invoke(menu);
        menu.SetEnabledWithAnimation(true);
        game.Run(SettleSeconds);
        return menu;
    }
}
