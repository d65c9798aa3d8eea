namespace Vantor.Art;

/// <summary>Which canvases lie over which.</summary>
public static class CanvasOrder
{
    /// <summary>Pages that leave the counters and the tab bar showing.</summary>
    public const int Pages = 10;
    public const int Hud = 50;

    /// <summary>Popups and full screens; of these, the one opened last is in front.</summary>
    public const int Menus = 100;
    public const int Effects = 500;
    public const int Tutorial = 600;
    public const int System = 900;
}
