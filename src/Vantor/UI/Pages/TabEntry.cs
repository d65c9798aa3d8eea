namespace Vantor;

/// <summary>What the tab strips do alike with their entries.</summary>
internal static class TabEntry
{
    public const int NormalState = 0;
    public const int SelectedState = 1;

    /// <summary>Tags a tab with its index and makes sure that its first button calls the handler once.</summary>
    public static void Bind(UIItem tab, int index, Action<UIItem, int> clicked)
    {
        tab.tag = index;
        tab.buttons[0].OnClick -= clicked;
        tab.buttons[0].OnClick += clicked;
    }
}
