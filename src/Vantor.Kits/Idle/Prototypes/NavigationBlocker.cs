namespace Vantor.NoraltIdle.AI;

/// <summary>Keeps a blocker beside this object that stands only while this object is off, such as a closed gate.</summary>
public class NavigationBlocker : Component
{
    public Transform blockerObject = null!;

    // Named once, where a bare one threw as it woke and began.
    protected override void OnBegin()
    {
        if (!Tuning.Missing(blockerObject, this, nameof(blockerObject), "it blocks nothing"))
            blockerObject.SetParent(Transform.Parent, keepWorldPose: true);
    }

    protected override void OnActivate()
    {
        if (!Tuning.Missing(blockerObject, this, nameof(blockerObject), "it blocks nothing"))
            blockerObject.SceneObject.SetActive(false);
    }

    protected override void OnDeactivate()
    {
        if (blockerObject.IsAlive())
            blockerObject.SceneObject.SetActive(true);
    }
}
