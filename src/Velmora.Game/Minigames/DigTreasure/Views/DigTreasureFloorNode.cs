/*
 * Shows a floor number and marks whether it is the current floor. SetFloor writes the number and
 * passes the mark on to SetCurrentNode, which can also be called alone to move the mark while the
 * numbers stay.
 */
namespace Vantor.Velmora;

/// <summary>One floor's number in the floor indicator.</summary>
public sealed class DigTreasureFloorNode : Component
{
    public Image nodeImage = null!;
    public Sprite defaultSprite = null!;
    public Sprite currentNodeSprite = null!;
    public Label floorText = null!;
    public float currentNodeScale = 1.2f;

    public void SetFloor(int floorNumber, bool isCurrentNode)
    {
        floorText.Text = floorNumber.ToString();
        SetCurrentNode(isCurrentNode);
    }

    public void SetCurrentNode(bool isCurrentNode)
    {
        Transform.LocalScale = new Vector3(isCurrentNode ? currentNodeScale : 1);
        nodeImage.Sprite = isCurrentNode ? currentNodeSprite : defaultSprite;
    }
}
