/*
 * Spawns a component from a template and tracks the one live copy. Instantiate throws while that
 * copy lives, EnsureInstance reuses it, and EsnureDestroy or ReleaseInstance makes room for
 * another. As this is a struct, an instance created through a copy of it stays unknown to the
 * field.
 */
namespace Vantor;

/// <summary>A template with at most one live instance. Keep it in a writable field.</summary>
[Serializable]
public struct Instantiator<T>(T template)
    where T : Component
{
    public T template = template;

    [Transient]
    private T? _instance;

    /// <summary>
    /// An instance destroyed elsewhere also reads as null, so EnsureInstance then spawns a new one.
    /// </summary>
    public readonly T? Instance => _instance.IsAlive() ? _instance : null;

    public readonly Transform? TemplateReference => template.IsAlive() ? template.Transform : null;

    public T Instantiate(Transform? parent) => Instantiate(parent, Pose.Identity);

    public T Instantiate(Transform? parent, Pose localPose)
    {
        if (_instance.IsAlive())
            throw new InvalidOperationException("Instance is already created.");
        _instance = template.Instantiate(parent);
        _instance.Transform.SetLocalPose(localPose);
        return _instance;
    }

    public T EnsureInstance(Transform? parent) => EnsureInstance(parent, Pose.Identity);

    /// <summary>
    /// The parent and pose apply only to a new instance; a live one stays where it is.
    /// </summary>
    public T EnsureInstance(Transform? parent, Pose pose) => Instance ?? Instantiate(parent, pose);

    public void EsnureDestroy()
    {
        Instance?.SceneObject.DestroySelf();
        ReleaseInstance();
    }

    /// <summary>Forgets the instance without destroying it.</summary>
    public void ReleaseInstance() => _instance = null;
}
