namespace Vantor.Velmora;

// What the save keeps of a world's dig site. The field names are save keys.
public sealed partial class DigTreasureTileBehaviour
{
    /// <summary>The current floor, as the last visit left it.</summary>
    [Serializable]
    public sealed class Progression
    {
        public int floorIndex = -1;
        public Int2[] openCells = [];
        public TreasureData[] treasures = [];

        /// <summary>The floor's exits, the bonus exit last.</summary>
        public NextFloorData[] nextFloorRewardPositions = [];
        public int giveBonusNextFloorOnMissCount;
        public int missedAttemptCount;
        public bool bonusNextFloorAdded;

        public bool AllFound => treasures.All(treasure => treasure.IsFound(openCells));

        public bool IsNextFloorOpened => nextFloorRewardPositions.Any(exit => exit.IsFound(openCells));
    }

    /// <summary>A rectangle of cells with something buried under it.</summary>
    [Serializable]
    public abstract class BuriedArea
    {
        /// <summary>The corner with the lowest x and y.</summary>
        public Int2 position;
        public Int2 size;
        public Int2[] representCells = [];

        /// <summary>The cells of a rectangle, column by column.</summary>
        public static Int2[] CellsOf(Int2 position, Int2 size) =>
            [
                .. from x in Enumerable.Range(position.x, size.x)
                from y in Enumerable.Range(position.y, size.y)
                select new Int2(x, y),
            ];

        public void Place(Int2 corner, Int2 extent) =>
            (position, size, representCells) = (corner, extent, CellsOf(corner, extent));

        public bool Covers(Int2 cell) => representCells.Contains(cell);

        public bool IsRevealed(Int2[]? openCells) => openCells is not null && representCells.Intersect(openCells).Any();

        public bool IsFound(Int2[]? openCells) => openCells is not null && !representCells.Except(openCells).Any();
    }

    /// <summary>A buried reward.</summary>
    [Serializable]
    public sealed class TreasureData : BuriedArea
    {
        public int catalogIndex;
        public int rewardIndex;
        public Rarity rarity;

        public Perk GetPerk(Configuration configuration) =>
            configuration.rewardCatalog.RarityCatalogs[catalogIndex].rarityRewards[rewardIndex].perk;
    }

    /// <summary>A buried way down.</summary>
    [Serializable]
    public sealed class NextFloorData : BuriedArea;

    /// <summary>A perk in a form that can be saved.</summary>
    [Serializable]
    public sealed class SerializedPerk
    {
        public string perkDefinitionKey = "";
        public float[] values = [];

        /// <summary>Null when the key names no kind of perk.</summary>
        public Perk? ToPerk(PerkDefitionSerializer serializer) =>
            serializer.Deserialize(perkDefinitionKey) is { } kind
                ? new Perk { perkDefinition = kind, values = values }
                : null;
    }
}
