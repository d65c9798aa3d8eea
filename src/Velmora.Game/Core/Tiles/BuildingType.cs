namespace Vantor.Velmora;

/// <summary>What a building plot can become.</summary>
public enum BuildingType
{
    MiniGame,
    Blacksmith,
    Chest,
    Rest,
    DiceBattle,
}
