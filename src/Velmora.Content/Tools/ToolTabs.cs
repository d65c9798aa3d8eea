/*
 * Clicking a tab marks it and shows the group at the same index while hiding the others, so tabs
 * and groups must run in the same order, with a group for each tab.
 */
namespace Vantor.Velmora.Content;

/// <summary>Shows one group of the debug menu's pages at a time.</summary>
internal sealed class ToolTabs : Component
{
    public UIItem[] tabs = [];
    public SceneObject[] groups = [];

    private int _selected;

    protected override void OnBegin()
    {
        foreach (var (index, tab) in tabs.Index())
            tab.buttons[0].ClearAndSetOnClick((_, _) => Select(index));
    }

    /// <summary>
    /// Reapplies the last choice, which is the first tab until one is clicked.
    /// </summary>
    protected override void OnActivate() => Select(_selected);

    private void Select(int selected)
    {
        _selected = selected;
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i].SetState(i == selected ? 1 : 0);
            groups[i].SetActive(i == selected);
        }
    }
}
