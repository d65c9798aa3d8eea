using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Shows the number of the last opened level, such as "LEVEL 3".</summary>
public class LevelTextExtension : Component, BaseMenu.IExtension
{
    public TextReference text;
    public string levelTextPrefix = "LEVEL ";
    public string levelTextPostFix = "";
    public int indexOffset;

    public void Prepare(BaseMenu menu)
    {
        if (menu.MenuManager is not MenuManager manager)
            return;
        text.Text = manager.TryGetLastOpenedLinearIndex(out var index)
            ? levelTextPrefix + (index + indexOffset + 1) + levelTextPostFix
            : "";
    }
}
