/*
 * Dresses a tile with three crossed chains and a padlock, all hidden at first, and hands them to
 * the tile through chainObjects and chainLockObject. Chains and lock share one state graph of two
 * clips: Clamp drops a piece into place and Snap lifts it away.
 */
namespace Vantor.Velmora.Content;

/// <summary>The chains and the padlock that a world event lays over a tile.</summary>
internal static class TileChains
{
    private const int ChainCount = 3;
    private const int LinkCount = 7;

    private static readonly Model Links = BuildLinks();
    /// <summary>
    /// Ends at scale 0, so a piece is out of sight once the clip is over, even if its object is
    /// still active.
    /// </summary>
    private static readonly MotionClip Snap = new MotionClip("Snap")
        .MoveY("", (0, 0), (0.35f, 0.8f, Ease.OutQuad))
        .Scale("", (0, 1), (0.12f, 1.25f), (0.35f, 0));
    private static readonly MotionClip Clamp = new MotionClip("Clamp")
        .MoveY("", (0, 1.5f), (0.45f, 0, Ease.OutBounce))
        .Scale("", (0, 0), (0.15f, 1));

    public static void Attach(VelmoraTile tile, SceneObject top)
    {
        var graph = new StateGraph("Chain", Clamp, Snap);
        tile.chainObjects = [.. Enumerable.Range(0, ChainCount).Select(BuildChain)];

        var padlock = new SceneObject("Lock", top).Holding(TileProps.Icon(Icons.Lock, 0.9f)()).Hidden();
        tile.chainLockObject = padlock.Add(
            new ChainLock
            {
                animator = padlock.Add(new Animator { Graph = graph }),
                OpenAnimation = StateHash.Of(Clamp.Name),
                CloseAnimation = StateHash.Of(Snap.Name),
            }
        );

        Chain BuildChain(int index)
        {
            var chain = Links.ToObject("Chain", top).Hidden();
            // A straight chain looks alike after half a turn, so the three share 180 degrees: 45,
            // 105 and 165.
            chain.Transform.LocalRotation = Quaternion.Euler(0, 180f * index / ChainCount + 45, 0);
            return chain.Add(
                new Chain
                {
                    animator = chain.Add(new Animator { Graph = graph }),
                    CloseAnimation = StateHash.Of(Snap.Name),
                }
            );
        }
    }

    private static Model BuildLinks()
    {
        var chain = new Model();
        // Odd links are turned a quarter about the chain's length, so neighbours interlock. The
        // whole-number half of 7 is 3, which centres the row from -0.63 to 0.63; an even count
        // would sit off centre.
        for (int link = 0; link < LinkCount; link++)
            chain
                .Ring(0.1f, 0.035f, Palette.Iron, sides: 8)
                .Glossy()
                .Scale(1.4f, 1, 1)
                .Turn(link % 2 * 90, 0, 0)
                .At((link - LinkCount / 2) * 0.21f, 0.1f, 0);
        return chain;
    }
}
