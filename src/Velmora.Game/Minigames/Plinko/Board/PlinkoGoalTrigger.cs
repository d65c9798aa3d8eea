namespace Vantor.Velmora;

/// <summary>Tells of whatever enters its trigger.</summary>
public sealed class PlinkoGoalTrigger : Component, ITriggerHandler2D
{
    public Collider2D trigger = null!;
    public DesignerEvent<Collider2D> OnEnter = new();

    public void OnOverlapBegan(Collider2D other) => OnEnter.Raise(other);
}
