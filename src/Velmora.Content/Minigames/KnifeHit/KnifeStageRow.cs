/*
 * Fields keep these defaults where nothing sets them; the empty arrays let KnifeBoards loop
 * without checking for null.
 */
namespace Vantor.Velmora.Content;

/// <summary>A row of KnifeStages.csv.</summary>
internal sealed class KnifeStageRow
{
    public int pool;
    public float speed = 1;
    public string face = "";
    public int knives = 1;
    public int points;
    public Vector2[] turn = [];
    public float[] obstacles = [];
    public float[] apples = [];
}
