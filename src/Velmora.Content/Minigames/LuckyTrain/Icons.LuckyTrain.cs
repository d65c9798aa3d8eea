namespace Vantor.Velmora.Content;

public static partial class Icons
{
    public static Sprite TrainCountry => Drawing();
    public static Sprite TrainTrack => Drawing();
}
