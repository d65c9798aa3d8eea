namespace Vantor.Velmora;

/// <summary>One drop in the chest menu's list.</summary>
public sealed class ChestItem : DisplayItem;
