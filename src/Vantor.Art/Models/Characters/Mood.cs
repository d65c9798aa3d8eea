namespace Vantor.Art;

/// <summary>What a face says.</summary>
public enum Mood
{
    Friendly,
    Angry,
}
