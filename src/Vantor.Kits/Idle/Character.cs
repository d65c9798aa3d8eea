namespace Vantor.IdleGame;

/// <summary>Marks a character object of the idle kit.</summary>
public class Character : Component;
