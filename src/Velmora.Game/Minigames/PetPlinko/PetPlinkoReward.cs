namespace Vantor.Velmora;

/// <summary>Marks a ticket of the pet board.</summary>
public sealed class PetPlinkoReward : Component;
