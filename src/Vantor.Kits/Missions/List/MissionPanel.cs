using System.Globalization;

namespace Vantor.VuvorIdovudEveze;

/// <summary>One row of the mission list: the icon, "progress/target" and a bar.</summary>
public class MissionPanel : Component
{
    public Image? icon;
    public Label? progress;
    public Image? progressFill;

    /// <summary>For a game that points at the mission's place; the list attaches nothing to it.</summary>
    public Button? showLocation;

    [Transient]
    public int Key { get; private set; }

    public void UpdateContent(int key, MissionManager.Mission mission)
    {
        Key = key;
        icon?.Sprite = mission.icon;
        progress?.Text = string.Create(CultureInfo.InvariantCulture, $"{mission.Progress}/{mission.totalProgress}");
        progressFill?.FillAmount = (float)mission.Progress / mission.totalProgress;
    }
}
