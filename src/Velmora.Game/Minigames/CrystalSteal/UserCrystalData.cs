namespace Vantor.Velmora;

/// <summary>A rival and their vault, as drawn for one visit.</summary>
public sealed class UserCrystalData
{
    public string userName = "";
    public Sprite userIcon = null!;
    public int[] crystals = [];
    public Sprite lockIcon = null!;
    public long collectTime;
    public int shieldCount;
    public Vector2[] lockPositions = [];
    public int hiddenDoorIndex;
}
