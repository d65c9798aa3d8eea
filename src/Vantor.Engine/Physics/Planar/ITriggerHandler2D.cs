namespace Vantor.Engine;

/// <summary>Hears when a collider of its object, or of its body, overlaps another and either is a trigger.</summary>
public interface ITriggerHandler2D
{
    void OnOverlapBegan(Collider2D other) { }

    void OnOverlapLasted(Collider2D other) { }

    void OnOverlapEnded(Collider2D other) { }
}
