namespace Vantor.Velmora.Content;

/// <summary>One kind of equipment: its items, how it is labelled, and the stat that it raises.</summary>
public sealed record GearSlot(ItemSet Set, string Title, Sprite Icon, StatPerkDefinition Stat, float BaseValue);
