namespace Vantor.Engine;

/// <summary>The shadows a light is asked to cast. The renderer casts none; the setting is kept for what asks for it.</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
