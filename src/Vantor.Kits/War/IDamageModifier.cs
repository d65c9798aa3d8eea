namespace Vantor.War;

/// <summary>Marks an extra effect carried by a hit.</summary>
public interface IDamageModifier;
