namespace Vantor;

/// <summary>A bench on which designers try out series and maps in their tools.</summary>
public class ItemClusterSeriesTest : Component
{
    public ItemClusterSeries series;
    public ItemClusterSeries[] seriesArray = [];
    public Vector3[] vectorArray = [];
    public ItemClusterSeries series2;
    public AutoIndexedMap<int> map = new();
}
