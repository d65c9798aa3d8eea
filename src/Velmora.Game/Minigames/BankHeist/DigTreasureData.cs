namespace Vantor.Velmora;

/// <summary>What one deposit box holds, and where it is in the wall.</summary>
public readonly record struct DigTreasureData(Perk perk, Sprite? boxIcon, int contentIndex, int itemIndex);
