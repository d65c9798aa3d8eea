/*
 * Adds the pet drops' sprites to the shared icons; each read calls Drawing again.
 */
namespace Vantor.Velmora.Content;

public abstract partial class Icons
{
    public static Sprite PetBall => Drawing();
    public static Sprite PetTicket => Drawing();
    public static Sprite Multishot => Drawing();
    public static Sprite SuperPin => Drawing();
    public static Sprite GoalBooster => Drawing();
}
