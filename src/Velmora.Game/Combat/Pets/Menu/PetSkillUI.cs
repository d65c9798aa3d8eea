namespace Vantor.Velmora;

/// <summary>One skill of a pet. State 0 is unlocked and state 1 locked.</summary>
public sealed class PetSkillUI : UIStates
{
    /// <summary>The level of a skill that needs none.</summary>
    public const int NoLevel = -1;

    public Image icon = null!;
    public Label label = null!;

    /// <summary>Takes the description and the extra text.</summary>
    public string descriptionFormat = "{0}<color=#83D951> ({1:+#%;-#%})";
    public Label levelLabel = null!;
    public string levelLabelFormat = "lv{0}";

    public void UpdateView(Sprite? sprite, string description, bool isUnlocked, int level, string extraText)
    {
        icon.Sprite = sprite;
        label.Text = extraText == "" ? description : string.Format(descriptionFormat, description, extraText);
        levelLabel.SceneObject.SetActive(level != NoLevel);
        levelLabel.Text = string.Format(levelLabelFormat, level);
        SetState(isUnlocked ? 0 : 1);
    }
}
