namespace Vantor.Velmora.Content;

public static partial class Icons
{
    public static Sprite ReelGlass => Drawing();
}
