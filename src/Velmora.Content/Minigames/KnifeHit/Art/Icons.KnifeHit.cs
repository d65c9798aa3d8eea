namespace Vantor.Velmora.Content;

public static partial class Icons
{
    public static Sprite Apple => Drawing();
    public static Sprite AppleHalf => Drawing();
}
