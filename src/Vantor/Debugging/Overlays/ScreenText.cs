/*
 * Builds a label from two nested nodes: an outer one with a canvas of high sort order, and an
 * inner one stretched over it, less the inset, that carries the outlined text. Callers keep the
 * label and set its size and text.
 */
namespace Vantor;

/// <summary>Green read-outs drawn over everything, on a canvas of their own.</summary>
internal static class ScreenText
{
    private const int SortOrder = 20_000;
    private static readonly Color Green = new(0, 1, 0, 1);

    public static Label Create(Transform parent, Padding inset)
    {
        var root = RectNode.Create("Screen text", parent);
        root.SceneObject.Add<Canvas>(static canvas => canvas.SortOrder = SortOrder);
        return RectNode
            .Create("Text", root)
            .Stretch(inset)
            .SceneObject.Add(
                new Label
                {
                    Color = Green,
                    Alignment = Alignment.TopLeft,
                    Wraps = false,
                    Outline = new TextOutline(Color.Black),
                }
            );
    }
}
