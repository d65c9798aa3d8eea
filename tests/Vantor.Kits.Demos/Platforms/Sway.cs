using Vantor.Geometry;

namespace Vantor.Kits.Demos;

/// <summary>
/// Bends a strip's bones to and fro, each turning a little more and a little later than the one before it, and lays
/// every bone on the end of the one before, as a vine in a breeze.
/// </summary>
public sealed class Sway : Component
{
    public float degrees = 9;
    public float seconds = 2.4f;

    protected override void LateTick()
    {
        var line = Get<LineRendererPlus>();
        if (line is null)
            return;
        var pieces = line.GetPieces();
        var angle = 0f;
        var at = Vector3.Zero;
        for (var i = 0; i < pieces.Length; i++)
        {
            angle += degrees * MathF.Sin((Clock.Time / seconds - i * 0.1f) * MathF.Tau);
            var turn = Quaternion.AngleAxis(angle, Vector3.UnitZ);
            pieces[i].LocalPosition = at;
            pieces[i].LocalRotation = turn;
            at += turn * new Vector3(0, line[i], 0);
        }
    }
}
