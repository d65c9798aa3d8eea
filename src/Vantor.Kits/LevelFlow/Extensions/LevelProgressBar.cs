using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>A cell per sub-level of the current level, the completed ones first, between its number and the next.</summary>
public class LevelProgressBar : Component, BaseMenu.IExtension
{
    public TextReference leftProgress;
    public TextReference rightProgress;
    public ProgressBar bar = new();

    public void Prepare(BaseMenu menu)
    {
        if (menu.MenuManager is not MenuManager { Context: { LevelData: { } levels } context } manager)
            return;
        var start = manager.LastOpenedId;
        start.SubLevel = -1;
        var (cursor, count, done) = (start, 0, 0);
        while (levels.TryIncreaseLevel(ref cursor) && cursor.World == start.World && cursor.Level == start.Level)
        {
            if (context.GameProgressValue.TryGetLevelResult(cursor, out var result) && result is { completed: true })
                done++;
            count++;
        }

        bar.Count = count;
        for (var i = 0; i < count; i++)
            bar[i].SetState(i < done ? bar[i].secondaryState : bar[i].mainState);
        leftProgress.Text = (start.Level + 1).ToString();
        rightProgress.Text = (start.Level + 2).ToString();
    }

    /// <summary>The cells of the bar.</summary>
    [Serializable]
    public sealed class ProgressBar : UICollection<ListElement>;
}
