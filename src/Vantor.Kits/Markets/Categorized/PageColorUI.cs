namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

/// <summary>Page tabs that tint a background with the current tab's colour, blending between tabs during a drag.</summary>
public class PageColorUI : UIPageTabs
{
    public Image? pageBackground;

    protected override void Tick()
    {
        base.Tick();
        if (pageBackground is null || tabs.Count == 0 || !HasPages)
            return;
        var progress = pageCollection.CurrentProgress;
        var last = tabs.Count - 1;
        var lower = Math.Clamp((int)MathF.Floor(progress), 0, last);
        var upper = Math.Clamp((int)MathF.Ceiling(progress), 0, last);
        var from = TabColor(lower);
        pageBackground.Color = lower == upper ? from : Color.Lerp(from, TabColor(upper), progress - lower);
    }

    private Color TabColor(int tab) => tabs[tab].TryGetImage(0, out var image) ? image.Color : Color.White;
}
