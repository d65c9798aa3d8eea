/*
 * Casts a ray down from the feet in LateTick and sets the shadow's place, width and alpha from the
 * distance to the ground.
 */
namespace Vantor.Kits.Demos;

/// <summary>Keeps a character's contact shadow on the ground below it, smaller and fainter the higher it is.</summary>
public sealed class GroundShadow : Component
{
    public SpriteRenderer shadow = null!;
    public Transform feet = null!;

    [LayerMask]
    public int groundMask = 1;

    private static readonly PerRun<CastHit2D[]> Hits = new(() => new CastHit2D[1]);

    protected override void LateTick()
    {
        var from = feet.Position.XY + new Vector2(0, 0.05f);
        var filter = new QueryFilter(groundMask, skipTriggers: true);
        var found = Physics2D.CastRay(from, -Vector2.UnitY, Hits.Value, 6, filter) > 0;
        // A miss counts as height 6, which clamps nearness to 0 and hides the shadow; at height 1
        // nearness is 0.75 and the width 0.875.
        var height = found ? from.Y - Hits.Value[0].Point.Y : 6;
        var nearness = Math.Clamp(1 - height / 4, 0, 1);
        shadow.Transform.Position = new Vector3(from.X, from.Y - height + 0.02f, feet.Position.Z + 0.05f);
        shadow.Transform.LocalScale = new Vector3(0.5f + 0.5f * nearness, 1, 1);
        shadow.Color = Color.White with { A = nearness };
    }
}
