/*
 * Shows a picture and text just as handed over; VelmoraItemInfoPanel adds one such row for each
 * perk and fills it.
 */
namespace Vantor.Velmora;

/// <summary>One bonus perk of an item.</summary>
public sealed class ItemInfoPanelSkillView : Component
{
    public Image icon = null!;
    public Label label = null!;

    public void UpdateView(Sprite? sprite, string description)
    {
        icon.Sprite = sprite;
        label.Text = description;
    }
}
