namespace Vantor.Velmora;

/// <summary>The line that shows what a craft does to an item's stat.</summary>
public sealed class CraftChangeItemPanel : Component
{
    public Label label = null!;

    /// <summary>Gets the stat's name, the old value and the new one.</summary>
    public string format = "{0} <color=#FF0000>{1}</color> > <color=#00FF00>{2}</color>";

    public void UpdateView(string statName, float oldVal, float newVal) =>
        label.Text = string.Format(format, statName, oldVal, newVal);
}
