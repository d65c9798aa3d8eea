namespace Vantor;

/// <summary>The studio's ready-made game context.</summary>
public class GameContext : AGameContext;
