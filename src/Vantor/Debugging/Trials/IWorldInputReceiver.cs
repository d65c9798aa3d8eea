namespace Vantor.Test;

/// <summary>Something steered by a direction in the world, of length 1 at most.</summary>
public interface IWorldInputReceiver
{
    void SetWorldInput(Vector3 input);
}
