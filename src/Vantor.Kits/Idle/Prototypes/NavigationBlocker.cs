namespace Vantor.NoraltIdle.AI;

/// <summary>Keeps a blocker beside this object that stands only while this object is off, such as a closed gate.</summary>
public class NavigationBlocker : Component
{
    public Transform blockerObject = null!;

    protected override void OnBegin() => blockerObject.SetParent(Transform.Parent, keepWorldPose: true);

    protected override void OnActivate() => blockerObject.SceneObject.SetActive(false);

    protected override void OnDeactivate()
    {
        if (blockerObject.IsAlive())
            blockerObject.SceneObject.SetActive(true);
    }
}
