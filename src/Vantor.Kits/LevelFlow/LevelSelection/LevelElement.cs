namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>A level's button, with a mark for each challenge of its best result.</summary>
public class LevelElement : ListElement
{
    public ScoreCollection scoreImages = new();

    /// <summary>The challenge marks of a level button.</summary>
    [Serializable]
    public sealed class ScoreCollection : UICollection<Image>;
}
