namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    /// <summary>The tip of a parchment speech bubble.</summary>
    public static Sprite Notch => Drawing();
}
