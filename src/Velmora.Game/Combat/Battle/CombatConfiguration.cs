namespace Vantor.Velmora;

/// <summary>The place for combat settings; it has none of its own yet.</summary>
public sealed class CombatConfiguration : GenericContextSingletonConfigurations<CombatConfiguration>;
