namespace Vantor.Velmora;

/// <summary>The overlay of a fight. What it shows comes from its extensions.</summary>
public sealed class BattlePopup : BaseMenu;
