namespace Vantor.Velmora;

/// <summary>Shows the current floor of the dig site and the next few.</summary>
public sealed class DigTreasureFloorView : Component
{
    private const float StepSeconds = 1;

    public DigTreasureFloorNode[] nodes = [];
    public Image progressFillImage = null!;
    public float progressFirstNodeTarget = 0.25f;

    public void Init(int currentFloorNumber)
    {
        // A step still under way would mark the next node once this floor is shown.
        Tween.KillAll(progressFillImage);
        progressFillImage.FillAmount = 0;
        for (int i = 0; i < nodes.Length; i++)
            nodes[i].SetFloor(currentFloorNumber + i, isCurrentNode: i == 0);
    }

    public void FloorComplete()
    {
        nodes[0].SetCurrentNode(false);
        progressFillImage
            .TweenFill(progressFirstNodeTarget, StepSeconds)
            .Eased(Ease.InQuad)
            .OnComplete(() => nodes[1].SetCurrentNode(true));
    }
}
