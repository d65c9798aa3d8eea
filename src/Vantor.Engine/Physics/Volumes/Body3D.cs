namespace Vantor.Engine;

/// <summary>Makes the colliders at and below its object one body, moved by code, whose contacts it receives.</summary>
public sealed class Body3D : Component
{
    private Vector3? _destination;

    public Vector3 LocalCenterOfMass { get; set; }

    public Vector3 Position => Transform.Position;
    public Vector3 WorldCenterOfMass => Position + Transform.Rotation * LocalCenterOfMass;

    /// <summary>Arrives in the next physics step.</summary>
    public void MoveTo(Vector3 position) => _destination = position;

    internal void Step()
    {
        if (_destination is { } destination)
            Transform.Position = destination;
        _destination = null;
    }

    protected override void OnActivate()
    {
        World3D.Current.Bodies.Add(this);
        World3D.Current.MarkChanged();
    }

    protected override void OnDeactivate()
    {
        World3D.Current.Bodies.Remove(this);
        World3D.Current.MarkChanged();
    }
}
