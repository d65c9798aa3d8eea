namespace Vantor.War;

/// <summary>Turns something, such as a weapon, towards a world direction.</summary>
public interface ITurnHandler
{
    void Turn(Vector3 direction);
}
