namespace Vantor.Core.Components;

/// <summary>A component that moves 2D bodies along a path and takes bodies from others; it answers input 1024.</summary>
public interface IMovementModule
{
    /// <summary>The logic input on which a module answers with itself.</summary>
    const int c_moduleInput = 1024;

    int AddBody(Body2D body, float normalizedTime = 0);

    void SetSpeed(int index, float speed);

    void RemoveBody(int id);

    void SetBody(int id, Body2D body);

    float GetNormalizedTime(int id);
}
