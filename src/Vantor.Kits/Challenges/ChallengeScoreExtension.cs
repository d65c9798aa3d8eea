using Vantor.UI;
using Vantor.Utilities;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

/// <summary>Shows the best result of the last opened challenge level and the thresholds it has reached.</summary>
public class ChallengeScoreExtension : Component, BaseMenu.IExtension
{
    public ChallengeData? data;
    public UICollection<UIItem> uiCollection = new();
    public string scoreFormat = "Your Score: {0}";
    public TextReference scoreTexts;

    public void Prepare(BaseMenu menu)
    {
        if (menu.MenuManager is not FlowMenus manager)
            return;
        // With no data it cannot tell a challenge level from another: named once, where it hid unsaid.
        if (
            Tuning.Missing(data, this, nameof(data), "it shows no challenge's best")
            || !data.TryGetLevel(manager.LastOpenedId, out var level)
        )
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        var progress = manager.Context.GameProgressValue;
        var best = progress.TryGetLevelResult(level.level, out var result) ? result?.levelChallenge ?? 0 : 0;
        var scores = level.scores ?? [];
        uiCollection.Count = scores.Length;
        // A list with no row template shows the rows it holds, where one past them threw.
        for (var i = 0; i < Math.Min(scores.Length, uiCollection.Count); i++)
            uiCollection[i].SetState(best >= scores[i].value ? 1 : 0);
        scoreTexts.Text = DesignerFormat.Fill(this, nameof(scoreFormat), scoreFormat, best);
    }
}
