/*
 * Builds a knife board as a turning root that carries the obstacle knives, the face and the
 * apples, so one clip moves them together. Build places things on the rim with OnRim and makes an
 * animator on the root for the turning and the hit pulse; Face makes a second one on the holder
 * for the breaking. Clips find their targets by object name, so "Holder", "Face" and "Shard 0" to
 * "Shard 5" must be the same in the clips and in the parts.
 */
using static Vantor.Velmora.Content.FlatParts;

namespace Vantor.Velmora.Content;

/// <summary>Makes a stage's board from its row: the face, its turning, its obstacles and its apples.</summary>
internal static class KnifeBoards
{
    private const float Radius = 3.1f;
    /// <summary>
    /// Comes to 6.4: the board's diameter of 6.2 and 0.1 more on each side, so the picture reaches
    /// just past the collider.
    /// </summary>
    private const float FaceSize = 2 * Radius + 0.2f;
    private const float AppleSize = 1.35f;
    private const int ShardCount = 6;
    private const string Speed = "Speed";

    private static readonly Model Sheen = new Model()
        .Plate([.. Outlines.Arc(Vector2.Zero, Radius, 0, 350, 35)], 0.01f, Color.Black)
        .Finished(new Material { Additive = true, Lit = false });

    public static KnifeHitBoardVisual Build(KnifeStageRow stage) =>
        View<KnifeHitBoardVisual>(board =>
        {
            // The pulse shrinks only the holder, to 0.95 and back within 0.14 seconds, so knives
            // and apples on the rim keep their size. Its additive layer plays over the turning and
            // then returns to an empty state.
            var hit = Motion(out board.hitState, "Hit").Scale("Holder", (0, 1), (0.04f, 0.95f), (0.14f, 1));
            var graph = new StateGraph("Board")
                .State(Turning(Motion(out board.boardAnimation, "Turn"), stage.turn), speedParameter: Speed)
                .Layer(additive: true)
                .State(hit, then: StateGraph.Empty);
            board.speedMultiplierParam = Speed;
            // Effects are sized in interface units, while the range enlarges the board 32 times;
            // scaling by 1 / 32 cancels that.
            board.hitVfx = Chips(7, 260).Scaled(1 / KnifeRange.Scale).Pooled();
            board.failVfx = Effects.Hit(Palette.White).Scaled(1 / KnifeRange.Scale).Pooled();
            return Part("Turning board")
                .Holding(
                    stage.obstacles.Select(angle =>
                        OnRim(KnifeRange.Knife(Palette.Violet), angle, Radius, inwards: true)
                    )
                )
                .Holding(board.boardHolder = Face(stage.face))
                .Holding(
                    stage.apples.Select(angle => OnRim(Apple(), angle, Radius + AppleSize * 0.42f, inwards: false))
                )
                .Holding(
                    board.hitEffects = OnBoard(Effects.Sound(Sounds.KnifeThud)),
                    board.failEffects = OnBoard(Effects.Sound(Sounds.KnifeClash)),
                    board.successEffects = OnBoard(Effects.Sound(Sounds.BoardCrack), Chips(26, 620), Effects.Sparkle())
                )
                .Set(static root => root.Layer = KnifeRange.BoardLayer)
                .With(new CircleCollider { Radius = Radius, IsTrigger = true })
                .With(board.animator = new Animator { Graph = graph });
        });

    /// <summary>
    /// Each key is a time and an angle in degrees, after a fixed start at (0, 0). A lone key such
    /// as (4, 360) turns evenly and loops without a jump; several keys ease in and out between
    /// stops. Unless the last angle is a multiple of 360, the loop jumps as it restarts. With no
    /// keys the board stays at 0.
    /// </summary>
    private static MotionClip Turning(MotionClip clip, Vector2[] keys)
    {
        var ease = keys.Length == 1 ? Ease.Linear : Ease.InOutSine;
        return clip.TurnZ("", [(0, 0), .. keys.Select(key => (ClipKey<float>)(key.X, key.Y, ease))]).Looping();
    }

    /// <summary>
    /// Angle 0 is the top of the board. A knife points up by itself, so facing inwards takes a half
    /// turn more: at 180 degrees it sits at the bottom, is turned by 360 and so points up at the
    /// centre.
    /// </summary>
    private static T OnRim<T>(T part, float degrees, float distance, bool inwards)
        where T : Component
    {
        part.Transform.LocalPosition = (Vector2.UnitY.Rotated(degrees) * distance).ToVector3(0);
        return part.Turned(inwards ? degrees + 180 : degrees);
    }

    private static KnifeHitBoardHolder Face(string look) =>
        View<KnifeHitBoardHolder>(holder =>
        {
            var sheen = Sheen.ToObject("Sheen").Pick(out holder.boardMesh);
            MotionClip[] breaks = [Shatter("Burst", spin: 160, reach: 7), Shatter("Crumble", spin: -110, reach: 4.5f)];
            // The hashes come from the names of the same clips the animator gets below, so
            // renaming a break keeps the two in step.
            holder.breakAnimations = [.. breaks.Select(clip => StateHash.Of(clip.Name))];
            return Part(
                    "Holder",
                    default,
                    Figure(Drawings.Load($"Board{look}"), FaceSize, FaceSize).Named("Face").Holding(sheen)
                )
                .Holding(Repeat(ShardCount, Shard))
                .Animated(out holder.animator, [Motion("Whole"), .. breaks]);
        });

    /// <summary>
    /// The figure inside carries the shard's own angle, in steps of 60 degrees, which leaves the
    /// part around it free for Shatter to spin from 0.
    /// </summary>
    private static SceneObject Shard(int index) =>
        Part(
                $"Shard {index}",
                Outwards(index) * Radius / 2,
                Figure(Drawings.Load("BoardShard"), FaceSize / 2, FaceSize / 2).Turned(index * 360f / ShardCount)
            )
            .Hidden();

    private static Vector2 Outwards(int shard) => Vector2.UnitY.Rotated(shard * 360f / ShardCount);

    /// <summary>
    /// Swaps the face for the shards, throws them outwards and lets them fall, then switches them
    /// off after 0.95 seconds. For shard 0 in Burst, push is (0, 7), so its height goes from 0 to
    /// 4.5 at 0.25 seconds and on to -17 at the end. Even and odd shards spin in opposite
    /// directions.
    /// </summary>
    private static MotionClip Shatter(string name, float spin, float reach)
    {
        const float Seconds = 0.95f;
        var clip = Motion(name).Hide("Face");
        for (int i = 0; i < ShardCount; i++)
        {
            string shard = $"Shard {i}";
            var push = Outwards(i) * reach;
            clip.Active(shard, (0, true), (Seconds, false))
                .MoveX(shard, (0, 0), (Seconds, push.X * 1.4f, Ease.OutQuad))
                .MoveY(shard, (0, 0), (0.25f, 1 + push.Y / 2, Ease.OutQuad), (Seconds, push.Y - 24, Ease.InQuad))
                .TurnZ(shard, (0, 0), (Seconds, i % 2 == 0 ? spin : -spin, Ease.Linear));
        }
        return clip;
    }

    /// <summary>
    /// Only the fruit shrinks to nothing; the effects are its sibling under the root, so the
    /// shrinking does not touch them. The collider's radius is 1.35 * 0.45, about 0.61, slightly
    /// less than half the picture's width.
    /// </summary>
    private static KnifeHitRewardItem Apple() =>
        View<KnifeHitRewardItem>(apple =>
        {
            var fruit = Figure(Icons.Apple, AppleSize, AppleSize);
            var vanish = fruit.SceneObject.Add(
                new TweenPlayer { Clip = Motion("Vanish").Scale("", (0, 1), (0.06f, 1.4f), (0.22f, 0)) }
            );
            apple.OnHitEvent.Bind(vanish, static player => player.Restart());
            apple.OnSpreadEvent.Bind(vanish, static player => player.Restart());
            apple.hitEffects = OnBoard(Effects.Hit(Palette.Danger), Effects.Fountain(Icons.AppleHalf, 2));
            return Part("Apple", default, fruit, apple.hitEffects)
                .Set(static root => root.Layer = KnifeRange.AppleLayer)
                .With(apple.collider = new CircleCollider { Radius = AppleSize * 0.45f, IsTrigger = true });
        });

    private static ReusableGroup OnBoard(params AReusableItem[] effects) =>
        Effects.Group(effects).Scaled(1 / KnifeRange.Scale);

    /// <summary>
    /// Particles leave at between a third of the given speed and all of it: 260 gives about 87 to
    /// 260.
    /// </summary>
    private static ParticleEffect Chips(int count, float speed) =>
        Effects.Burst(
            "Chips",
            new ParticleEmitter
            {
                Sprites = [Specks.Confetti],
                Palette = [Palette.Wood, Palette.Straw, Palette.Plaster],
                Bursts = [new(count)],
                Speed = (speed / 3, speed),
                Gravity = 1300,
                Lifetime = (0.4f, 0.7f),
                Size = (8, 15),
                Spin = (-600, 600),
            }
        );
}
