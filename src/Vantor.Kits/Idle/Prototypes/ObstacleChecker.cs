namespace Vantor.NoraltIdle.Obstacle;

/// <summary>Hands the start, stay and end of contacts with other colliders to whoever set the callbacks.</summary>
public class ObstacleChecker : Component, ITriggerHandler3D
{
    [Transient]
    public Action<Collider3D>? handleEnterTrigger;

    [Transient]
    public Action<Collider3D>? handleStayTrigger;

    [Transient]
    public Action<Collider3D>? handleExitTrigger;

    public void OnOverlapBegan(Collider3D other) => handleEnterTrigger?.Invoke(other);

    public void OnOverlapLasted(Collider3D other) => handleStayTrigger?.Invoke(other);

    public void OnOverlapEnded(Collider3D other) => handleExitTrigger?.Invoke(other);
}
