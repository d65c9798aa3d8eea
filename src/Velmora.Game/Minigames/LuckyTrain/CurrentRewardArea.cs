namespace Vantor.Velmora;

/// <summary>The shelf of a visit's winnings, which shrinks them once they need a second row.</summary>
public sealed class CurrentRewardArea : Component
{
    public GridLayout grid = null!;
    public int scaleDownAfterElements = 6;
    public float scaleMultiplier = 0.85f;

    public void UpdateGrid(int elementCount)
    {
        grid.Columns = Math.Min(elementCount + 1, scaleDownAfterElements);
        grid.Transform.LocalScale = new Vector3(elementCount > scaleDownAfterElements ? scaleMultiplier : 1);
    }
}
