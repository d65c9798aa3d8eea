namespace Vantor.Velmora;

/// <summary>A block of a fighter's stats.</summary>
public sealed class VelmoraStatData : StatDataT<StatType>;
