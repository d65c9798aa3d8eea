/*
 * Adds the train's drawings to the shared icons, fetched on each read.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite TrainCountry => Drawing();
    public static Sprite TrainTrack => Drawing();
}
