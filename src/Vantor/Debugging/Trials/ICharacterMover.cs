namespace Vantor.Test;

/// <summary>A character that is moved through the world without passing into it.</summary>
public interface ICharacterMover
{
    event Action<Collider3D>? Hit;

    void Move(Vector3 motion);
}
