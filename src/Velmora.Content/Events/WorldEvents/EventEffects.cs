namespace Vantor.Velmora.Content;

/// <summary>What is seen and heard on the board as an event starts.</summary>
internal static class EventEffects
{
    public static AReusableItem Omen(Color color) =>
        Effects.Group(Effects.Puff(color).InWorld(1.8f), Effects.Hit(color).InWorld(2.4f), Effects.Sound(Sounds.Curse));

    public static AReusableItem Potions() =>
        Effects.Group(Effects.Fountain(Icons.Potion, 9).InWorld(1.7f), Effects.Sound(Sounds.Magic));
}
