namespace Vantor.Velmora;

/// <summary>A sum of the two dice and the tile it reaches: a candidate before a roll, a stop in the history after.</summary>
public record struct DiceOutCome
{
    public string[] TileIdentifiers;
    public bool unlocked;
    public int cycleCount;

    public DiceOutCome(int dice, string[] tileIdentifiers, bool unlocked, int cycleCount)
    {
        Dice = dice;
        TileIdentifiers = tileIdentifiers;
        this.unlocked = unlocked;
        this.cycleCount = cycleCount;
    }

    /// <summary>The sum. It is not saved, so stops read back from a save hold 0.</summary>
    public int Dice { get; }

    public readonly bool Reaches(string tileIdentifier) => TileIdentifiers.Contains(tileIdentifier);

    public override readonly string ToString() =>
        $"dice: {Dice}, tile identifiers: {string.Join(", ", TileIdentifiers)}";
}
