namespace Vantor.InventorySystem;

/// <summary>The slot panel for leveled items.</summary>
public class SlotSchemePanel : SlotSchemePanelT<LeveledItem>;
