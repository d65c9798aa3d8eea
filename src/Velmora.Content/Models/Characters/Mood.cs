namespace Vantor.Velmora.Content;

/// <summary>What a face says.</summary>
public enum Mood
{
    Friendly,
    Angry,
}
