/*
 * Works out where a body's mass is centred and how hard it is to turn about each axis. The sums
 * need two passes: Part gives each usable collider a volume and moments per unit of mass, and only
 * with the total volume known can the centre, and then the moments about it, be added up. Block
 * serves both boxes and the bounds of convex meshes.
 */
namespace Vantor.Engine;

/// <summary>
/// A body's centre of mass and principal moments from its solid colliders, with the mass shared out by volume. Each
/// shape counts in its own axes, which suits colliders that are not turned within their body.
/// </summary>
internal static class MassProperties
{
    public static (Vector3 Center, Vector3 Inertia) Of(Body3D body)
    {
        Quaternion inverse = Quaternion.Conjugate(body.Transform.Rotation);
        Vector3 origin = body.Transform.Position;
        var parts = new List<(float Volume, Vector3 Center, Vector3 PerMass)>();
        foreach (Collider3D collider in body.Colliders)
        {
            if (collider.IsTrigger || !collider.RefreshShape() || Part(collider) is not { } part)
                continue;
            // Undoing the body's rotation and position puts each centre in the body's own frame.
            parts.Add((part.Volume, inverse * (collider.WorldCenter - origin), part.PerMass));
        }

        float mass = body.Mass;
        float total = parts.Sum(part => part.Volume);
        // Written as a negation so that a NaN total also ends here, with a tenth of the mass as
        // each moment.
        if (parts.Count == 0 || !(total > 0))
            return (Vector3.Zero, new Vector3(0.1f * mass));

        Vector3 center = Vector3.Zero;
        foreach (var (volume, at, _) in parts)
            center += at * (volume / total);
        Vector3 inertia = Vector3.Zero;
        foreach (var (volume, at, perMass) in parts)
        {
            // Moments move to the shared centre by the parallel axis rule: two unit cubes at x =
            // -1 and 1 with mass 2 give 2 * 1/6 = 0.33 about X and 2 * (1/6 + 1) = 2.33 about Y
            // and Z.
            float share = mass * volume / total;
            Vector3 d = at - center;
            Vector3 shifted = new(d.Y * d.Y + d.Z * d.Z, d.X * d.X + d.Z * d.Z, d.X * d.X + d.Y * d.Y);
            inertia += share * (perMass + shifted);
        }
        // The floor lifts tiny shapes: a sphere of radius 0.001 has 4e-7 of its mass, raised to
        // 1e-6.
        return (center, Vector3.Max(inertia, new Vector3(1e-6f * mass)));
    }

    private static (float Volume, Vector3 PerMass)? Part(Collider3D collider)
    {
        switch (collider)
        {
            case SphereVolume sphere:
            {
                float r = sphere.WorldRadius;
                return (4 / 3f * MathF.PI * r * r * r, new Vector3(0.4f * r * r));
            }
            case CapsuleVolume capsule:
            {
                float r = capsule.WorldRadius;
                float h = capsule.WorldHeight;
                // The height includes both caps, but the moments are those of a plain cylinder
                // that tall, along Y.
                float across = (3 * r * r + h * h) / 12;
                return (
                    MathF.PI * r * r * (h - 2 * r) + 4 / 3f * MathF.PI * r * r * r,
                    new Vector3(across, r * r / 2, across)
                );
            }
            case BoxVolume box:
                return Block(box.WorldSize);
            case MeshVolume { Convex: true } mesh when mesh.Shape.Kind == ShapeKind.Solid:
            {
                Aabb bounds = Aabb.Empty;
                foreach (Vector3 corner in mesh.Shape.Solid.Shape.Vertices)
                    bounds = bounds.Including(corner);
                return Block(bounds.Max - bounds.Min);
            }
            default:
                return null;
        }
    }

    private static (float, Vector3) Block(Vector3 size) =>
        (
            size.X * size.Y * size.Z,
            new Vector3(
                size.Y * size.Y + size.Z * size.Z,
                size.X * size.X + size.Z * size.Z,
                size.X * size.X + size.Y * size.Y
            ) / 12
        );
}
