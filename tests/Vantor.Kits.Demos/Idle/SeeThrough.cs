using Vantor.Art;

namespace Vantor.Kits.Demos.Idle;

/// <summary>
/// Fades what stands between the main camera and the figure it is on once he stands still behind it: a house, a tree
/// or a stand drawn over his body or his face is drawn see-through, easing, until he walks on. At the island's
/// north-west corner the blue house hid all of him but his helmet; faded as he only walked past, the stand flickered
/// to a pale ghost and back.
/// </summary>
public sealed class SeeThrough : Component
{
    /// <summary>Under which the scenery is found: the meshes below it that stand taller than his knees.</summary>
    public Transform scenery = null!;

    /// <summary>The heights over his feet that must be seen: his legs and shield, his body and his face.</summary>
    public float[] heights = [0.45f, 0.95f];

    /// <summary>How much of a faded piece still shows.</summary>
    public float alpha = 0.45f;

    /// <summary>How long he must stand before what hides him fades, and below what speed he counts as standing.</summary>
    public float standSeconds = 0.3f;
    public float standingSpeed = 0.3f;

    public float seconds = 0.25f;

    /// <summary>How tall a piece must be to hide him, and how wide it may be before it counts as the ground.</summary>
    private const float Knee = 0.6f;
    private const float Ground = 5;

    /// <summary>How often the scenery is looked over again, for a stand or press that appears as it is bought.</summary>
    private const float RefreshSeconds = 1;

    private readonly List<MeshRenderer> _found = [];
    private readonly Dictionary<MeshRenderer, Piece> _known = [];
    private readonly List<Piece> _pieces = [];
    private float _refreshed = float.NegativeInfinity;
    private Vector3 _last;
    private float _stood;

    /// <summary>A piece of scenery, its own materials and the see-through copies drawn while it fades.</summary>
    private sealed class Piece(MeshRenderer renderer)
    {
        public readonly MeshRenderer renderer = renderer;
        public Material[] own = renderer.Materials;
        public Material[] faded = [.. renderer.Materials.Select(material => material.Copy())];
        public float fade;
    }

    /// <summary>Whether a piece is drawn see-through now.</summary>
    public bool IsFaded(MeshRenderer renderer) => _known.TryGetValue(renderer, out var piece) && piece.fade > 0.5f;

    protected override void LateTick()
    {
        if (Camera.Main is not { } camera || !scenery.IsAlive())
            return;
        if (Clock.UnscaledTime - _refreshed >= RefreshSeconds)
            Refresh();
        var from = camera.Transform.Position;
        var feet = Transform.Position;
        var moved = Vector3.Distance(feet, _last);
        _last = feet;
        _stood = moved > standingSpeed * Clock.UnscaledDelta ? 0 : _stood + Clock.UnscaledDelta;
        var standing = _stood >= standSeconds;
        var step = Clock.UnscaledDelta / seconds;
        foreach (var piece in _pieces)
        {
            if (!piece.renderer.IsAlive())
                continue;
            var hides = false;
            foreach (var height in standing ? heights : [])
                hides |= Hides(piece.renderer, from, feet + new Vector3(0, height, 0));
            var fade = Math.Clamp(piece.fade + (hides ? step : -step), 0, 1);
            if (fade == piece.fade)
                continue;
            piece.fade = fade;
            if (fade == 0)
            {
                piece.renderer.Materials = piece.own;
                continue;
            }
            for (var i = 0; i < piece.faded.Length; i++)
            {
                var (own, faded) = (piece.own[i], piece.faded[i]);
                faded.Transparent = true;
                faded.Tint = own.Tint with { A = own.Tint.A * (1 + (alpha - 1) * fade) };
            }
            piece.renderer.Materials = piece.faded;
        }
    }

    private void Refresh()
    {
        _refreshed = Clock.UnscaledTime;
        scenery.SceneObject.FindAllInChildren(results: _found);
        foreach (var renderer in _found)
        {
            if (_known.ContainsKey(renderer))
                continue;
            // Figures are left whole: the folk who wait beside him, and himself.
            var figure =
                renderer.SceneObject.FindInParents<Strides>() is not null || renderer.Transform.IsChildOf(Transform);
            if (
                figure
                || renderer is not { Mesh: not null, Bounds: { Max.Y: > Knee, Size.X: < Ground, Size.Z: < Ground } }
            )
                continue;
            var piece = new Piece(renderer);
            _known.Add(renderer, piece);
            _pieces.Add(piece);
        }
    }

    /// <summary>Whether the segment from one point to another passes through one of a mesh's triangles where it is drawn.</summary>
    public static bool Hides(MeshRenderer renderer, Vector3 from, Vector3 to)
    {
        if (renderer.Mesh is not { } mesh || !Crosses(renderer.Bounds, from, to))
            return false;
        var world = renderer.Transform.LocalToWorld;
        var (points, corners) = (mesh.Positions, mesh.Indices);
        var along = to - from;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            var a = Vector3.Transform(points[corners[i]], world);
            var ab = Vector3.Transform(points[corners[i + 1]], world) - a;
            var ac = Vector3.Transform(points[corners[i + 2]], world) - a;
            // Moller and Trumbore's test, the crossing kept between the two ends.
            var p = Vector3.Cross(along, ac);
            var det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-9f)
                continue;
            var t = from - a;
            var u = Vector3.Dot(t, p) / det;
            var q = Vector3.Cross(t, ab);
            var v = Vector3.Dot(along, q) / det;
            var share = Vector3.Dot(ac, q) / det;
            if (u >= 0 && v >= 0 && u + v <= 1 && share > 0 && share < 1)
                return true;
        }
        return false;
    }

    /// <summary>Whether the segment passes through a box: the slabs' method.</summary>
    private static bool Crosses(Bounds box, Vector3 from, Vector3 to)
    {
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, length) = (from[axis], to[axis] - from[axis]);
            var (low, high) = (box.Min[axis], box.Max[axis]);
            if (MathF.Abs(length) < 1e-6f)
            {
                if (start < low || start > high)
                    return false;
                continue;
            }
            var (a, b) = ((low - start) / length, (high - start) / length);
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
            if (enter > leave)
                return false;
        }
        return true;
    }
}
