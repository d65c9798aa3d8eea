using System.Diagnostics.CodeAnalysis;

namespace Vantor.AnimatorAI;

/// <summary>Detects the bodies whose colliders enter its volume, all of one priority.</summary>
public sealed class AIRigidbodyDetector : AIObjectDetector<Body3D>
{
    protected override bool TryGetObject(Collider3D collider, [MaybeNullWhen(false)] out Body3D t, out int priority)
    {
        priority = 0;
        t = collider.Body;
        return t is not null;
    }

    protected override Validity IsValid(Body3D t) => Validity.Valid;

    protected override bool Equals(Body3D? t1, Body3D? t2) => ReferenceEquals(t1, t2);
}
