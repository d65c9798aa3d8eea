/*
 * Shows one world at a given position and is reused for another as the player scrolls. SetLevels
 * rebuilds the title and button count when the world changes, but refreshes locks and challenge
 * marks on every call. Clicks travel from a button through ElementClicked to onLevelButtonClicked,
 * which ScrollManager sets.
 */
namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>One page of the level selection: a world's title and a button for each of its levels.</summary>
public class WorldSelectPanel : Component
{
    public Label? title;
    public Elements elements = new();

    [Transient]
    public System.Action<WorldSelectPanel, int>? onLevelButtonClicked;

    /// <summary>
    /// Starts at -1, which matches no world, so that the first SetLevels for world 0 counts as a
    /// change and fills the page.
    /// </summary>
    [Transient]
    public int WorldIndex { get; private set; } = -1;

    public static bool IsUnlocked(AGameContext context, ALevelSet levels, ALevelSet.ID id) =>
        context.GameProgressValue.IsUnlocked(levels, id, context);

    public void SetLevels(AGameContext gameContext, int worldIndex, Vector3 localPosition)
    {
        var levels = gameContext.LevelData!;
        ((RectNode)Transform).AnchoredPosition = new Vector2(localPosition.X, localPosition.Y);
        if (worldIndex != WorldIndex)
        {
            title?.Text = "World " + (worldIndex + 1);
            WorldIndex = worldIndex;
            elements.Count = levels.GetLevelCount(worldIndex);
        }

        var progress = gameContext.GameProgressValue;
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            element.title?.Text = (i + 1).ToString();
            // The tag holds the zero-based index that ElementClicked reports, while the label
            // counts from 1.
            element.tag = i;
            element.MainButtonClicked = ElementClicked;
            var id = ALevelSet.ID.FromWorldLevel(worldIndex, i);
            element.SetState(IsUnlocked(gameContext, levels, id) ? element.mainState : element.disabledState);
            // A level without a stored result shows no marks, which also clears those left from
            // the world shown before.
            element.scoreImages.Count = progress.TryGetLevelResult(id, out var result)
                ? result?.levelChallenge ?? 0
                : 0;
        }
    }

    public void ElementClicked(ListElement element) => onLevelButtonClicked?.Invoke(this, element.tag);

    /// <summary>The level buttons of a page.</summary>
    [Serializable]
    public sealed class Elements : UICollection<LevelElement>;
}
