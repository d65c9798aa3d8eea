namespace Vantor.Engine;

/// <summary>Hears when a collider of its object, or of its body, overlaps another and either is a trigger.</summary>
public interface ITriggerHandler3D
{
    void OnOverlapBegan(Collider3D other) { }

    void OnOverlapLasted(Collider3D other) { }

    void OnOverlapEnded(Collider3D other) { }
}
