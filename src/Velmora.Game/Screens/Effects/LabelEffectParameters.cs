namespace Vantor.Velmora;

/// <summary>What a floating label shows; an all-zero colour means the player's default.</summary>
public record struct LabelEffectParameters(Sprite? icon, string text, Color color)
{
    public LabelEffectParameters(string text, Color color = default)
        : this(null, text, color) { }
}
