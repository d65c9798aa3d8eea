using Vantor.Core.Components;
using Vantor.Geometry;
using Vantor.VuvorIdovudEveze;

namespace Vantor.Kits.Demos;

public sealed partial class PlatformsDemo
{
    /// <summary>The polygon visualizers of the decoration set: one skin, which the grounds, ledges and hill share.</summary>
    public static class Visualizers
    {
        public const int Skin = 0;
    }

    private static DecorationSet DecorationSetOf()
    {
        var set = new DecorationSet { Name = "Platforms demo decoration" };
        set.PolygonVisualizers.AddElement(new DecorationSet.PolygonVisualizerReference(Skin()));
        return set;
    }

    /// <summary>Grass along the tops, stone down the sides and under, all from one atlas.</summary>
    private static PolygonVisualizer Skin()
    {
        static Sprite Cell(int column, int row, string name) => PlatformsArt.SkinCell(column, row, name);
        var side = Cell(1, 0, "Side edge");
        return new PolygonVisualizer
        {
            Name = "Grass skin",
            edgeMaterial = Materials.Textured("Skin", PlatformsArt.SkinAtlas.Value),
            fillMaterial = Materials.Textured("Dirt", PlatformsArt.Dirt(), lit: true),
            wallMaterial = Materials.Textured("Wall", PlatformsArt.Wall(), lit: true),
            topEdgeSprites = [Cell(0, 0, "Top edge")],
            leftEdgeSprites = [side],
            rightEdgeSprites = [side],
            bottomEdgeSprites = [side],
            topLeftCornerSprites = [Cell(0, 1, "Top left")],
            topRightCornerSprites = [Cell(1, 1, "Top right")],
            bottomLeftCornerSprites = [Cell(2, 1, "Bottom left")],
            bottomRightCornerSprites = [Cell(3, 1, "Bottom right")],
            topInnerLeftCornerSprites = [Cell(0, 2, "Inner top left")],
            topInnerRightCornerSprites = [Cell(1, 2, "Inner top right")],
            bottomInnerLeftCornerSprites = [Cell(2, 2, "Inner bottom left")],
            bottomInnerRightCornerSprites = [Cell(3, 2, "Inner bottom right")],
            globalScale = 0.7f,
            innerTextureScale = 0.8f,
        };
    }

    private static class Materials
    {
        /// <summary>The track's colours are in its vertices.</summary>
        public static Material Rail => new() { Name = "Track", Gloss = 0.2f };

        public static Material Textured(string name, Texture texture, bool lit = false) =>
            new()
            {
                Name = name,
                Texture = texture,
                Lit = lit,
                Transparent = !lit,
                DoubleSided = true,
            };
    }

    /// <summary>The objects that the level copies: engine objects outside the scene, as a designer saves them.</summary>
    private static partial class Templates
    {
        public static Component Plank()
        {
            var plank = Drawn("Plank", PlatformsArt.Plank);
            // Shorter than the span between its hinges: a plank's end at the ground's edge would catch on the edge and
            // hold the broken half up rather than let it hang.
            plank.Add<RectCollider>(box => (box.Size, box.Friction) = (new Vector2(0.8f, 0.24f), 1));
            return plank.Add<Body2D>(body => body.Mass = 0.1f);
        }

        public static Component Crate()
        {
            var crate = Drawn("Crate", PlatformsArt.Crate, 0.8f);
            crate.Add<RectCollider>(box => box.Size = new Vector2(0.8f, 0.8f));
            return crate.Add<Body2D>(body => body.Mass = 6);
        }

        public static Component Post()
        {
            var post = Drawn("Post", PlatformsArt.Ball("#717C9A"), 0.4f);
            return post.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        }

        public static Component Swing(float radius, float mass)
        {
            var ball = Drawn("Swing", PlatformsArt.Tyre, 2 * radius);
            // A trigger, so that it swings past the square and the small ledge: solid, it was lifted onto them as they
            // rose under it, and the rope above lay folded on itself for the rest of the climb.
            ball.Add<CircleCollider>(circle =>
                (circle.Radius, circle.Bounciness, circle.IsTrigger) = (radius, 0.2f, true)
            );
            return ball.Add<Body2D>(body => body.Mass = mass);
        }

        /// <summary>
        /// The hero, as tall as a tall ledge step: a kinematic body that the climb carries from part to part, his
        /// drawing on a child so that it can stand a little in front of the scenery or sink into the cart.
        /// </summary>
        public static Component Hero(PlatformsDemo demo)
        {
            var hero = new SceneObject("Hero");
            Drawn("Look", PlatformsArt.HeroWalking, 0.8f, hero);
            // A trigger, so that he takes the gem but pushes no plank, rope or crate out of his way.
            hero.Add<RectCollider>(box => (box.Size, box.IsTrigger) = (new Vector2(0.5f, 1.1f), true));
            hero.Add<Body2D>(body => (body.Kind, body.FixedRotation) = (BodyKind.Kinematic, true));
            return hero.Add<Climber>(climber =>
            {
                climber.planks = demo.Planks;
                (climber.square, climber.rope, climber.tyre, climber.cart) = (
                    demo.Square,
                    demo.Rope,
                    demo.RopeBall,
                    demo.RailBox
                );
                (climber.cartMover, climber.vine) = (demo.CurveMover, demo.Vine);
                (climber.start, climber.gem) = (StartPlace, new(GemPlace.X, TopLedgeHeight));
                climber.crateTime = CrateTime;
            });
        }

        public static Component Box()
        {
            var box = new SceneObject("Cart");
            // The mover carries the cart's middle; the cart itself rides on the track behind it.
            var look = PlatformsArt.Cart().ToObject("Cart look", box);
            look.Transform.LocalPosition = new Vector3(0, -0.3f, 0.6f);
            return box.Add<Body3D>(body => body.IsKinematic = true);
        }

        /// <summary>The rope's look: caps and a middle cut from one texture, a quarter unit wide.</summary>
        public static LineRendererPlus RopeLook()
        {
            var rope = new SceneObject("Rope");
            var skin = rope.Add<SkinnedMeshRenderer>(renderer =>
                renderer.Materials = [Materials.Textured("Rope", PlatformsArt.RopeAtlas.Value)]
            );
            return rope.Add<LineRendererPlus>(line =>
            {
                line.Skin = skin;
                line.Width = 0.22f;
                line.SpriteSet = new LineRendererPlus.Sprites
                {
                    bottom = PlatformsArt.RopeCell(0),
                    middle = PlatformsArt.RopeCell(1),
                    top = PlatformsArt.RopeCell(2),
                };
            });
        }

        /// <summary>A vine of three bone pieces with a bud at its tip, swaying, ending above the cart on its rail.</summary>
        public static Component Vine()
        {
            var vine = new SceneObject("Vine");
            var skin = vine.Add<SkinnedMeshRenderer>(renderer =>
                renderer.Materials = [Materials.Textured("Vine", PlatformsArt.VineAtlas.Value)]
            );
            vine.Add<LineRendererPlus>(line =>
            {
                line.Skin = skin;
                line.Width = 0.8f;
                line.PieceCount = 3;
                line.PieceLength = 0.5f;
                line.StitchPositions = [0.5f, 1];
                line.SpriteSet = new LineRendererPlus.Sprites
                {
                    middle = PlatformsArt.VineCell(0),
                    top = PlatformsArt.VineCell(1),
                };
            });
            return vine.Add<Sway>();
        }

        public static WorldTextVisual Title()
        {
            var title = new SceneObject("Title");
            var text = title.Add<WorldText>(text => (text.FontSize, text.Weight) = (0.54f, TextWeight.Bold));
            return title.Add<WorldTextVisual>(visual => visual._texts = [new() { text = text, updateColor = true }]);
        }

        /// <summary>A gem that pops in, bobs or spins while it waits, and flies up and away when a ball touches it.</summary>
        public static Component Gem()
        {
            var gem = new SceneObject("Gem");
            Drawn("Art", PlatformsArt.Gem, 0.6f, gem);
            var trigger = gem.Add<CircleCollider>(circle => (circle.Radius, circle.IsTrigger) = (0.3f, true));
            MotionClip[] clips =
            [
                new MotionClip("Appear", 0.4f).Scale("Art", (0, 0.1f), (0.25f, 1.2f), (0.4f, 1)),
                new MotionClip("Bob", 1.2f).MoveY("Art", (0, 0), (0.6f, 0.15f), (1.2f, 0)),
                new MotionClip("Spin", 1).TurnY("Art", (0, 0), (1, 360)),
                new MotionClip("Collected", 0.5f).MoveY("Art", (0, 0), (0.5f, 1.2f)).Scale("Art", (0, 1), (0.5f, 0.2f)),
            ];
            var graph = new StateGraph("Gem").State("Rest");
            foreach (var clip in clips)
                graph.State(clip, fade: 0);
            var adapter = gem.Add<AnimatorAdapter>();
            adapter.animator = gem.Add<Animator>(animator => animator.Graph = graph);
            adapter.animations = [.. clips.Select(clip => new AnimatorAdapter.AnimationDefinition { clip = clip })];
            return gem.Add<CollectableBehaviour>(pickup =>
            {
                pickup.animation = adapter;
                pickup.collider = trigger;
                pickup.appearAnimation = 0;
                pickup.cycleAnimations = [1, 2];
                pickup.cycleAnimationWeights = [3];
                pickup.collectedAnimation = 3;
                pickup.takeEffect = new ReusableReference(Spark());
            });
        }

        /// <summary>A star that breathes while it waits and jumps with a turn when it cheers.</summary>
        public static AAnimation Star()
        {
            var star = new SceneObject("Star");
            Drawn("Art", PlatformsArt.Spark, 0.9f, star);
            MotionClip[] clips =
            [
                new MotionClip("Breathe", 1.6f).Looping().Scale("Art", (0, 1), (0.8f, 1.08f), (1.6f, 1)),
                new MotionClip("Cheer", 0.8f)
                    .MoveY("Art", (0, 0), (0.4f, 0.6f), (0.8f, 0))
                    .TurnZ("Art", (0, 0), (0.8f, 360)),
            ];
            var graph = new StateGraph("Star");
            foreach (var clip in clips)
                graph.State(clip, fade: 0);
            var adapter = star.Add<AnimatorAdapter>();
            adapter.animator = star.Add<Animator>(animator => animator.Graph = graph);
            adapter.animations = [.. clips.Select(clip => new AnimatorAdapter.AnimationDefinition { clip = clip })];
            return adapter;
        }

        /// <summary>A star burst that pops and goes, pooled.</summary>
        public static AReusableItem Spark()
        {
            var spark = new SceneObject("Spark");
            var art = Drawn("Art", PlatformsArt.Spark, 0.7f, spark);
            return spark.Add<Burst>(burst => burst.art = art);
        }

        /// <summary>A short crack, synthesised.</summary>
        public static AudioClip Snap() =>
            new(
                "Snap",
                0.15f,
                () =>
                {
                    var samples = new float[(int)(AudioClip.SampleRate * 0.15f)];
                    var noise = new Random(7);
                    for (var i = 0; i < samples.Length; i++)
                        samples[i] = (float)(noise.NextDouble() * 2 - 1) * MathF.Exp(-i / 900f) * 0.6f;
                    return samples;
                }
            );

        private static SceneObject Drawn(string name, Sprite sprite, float size = 1, SceneObject? parent = null)
        {
            var drawn = new SceneObject(name, parent);
            drawn.Add(new SpriteRenderer { Sprite = sprite });
            drawn.Transform.LocalScale = new Vector3(size / sprite.WorldSize.X);
            return drawn;
        }
    }
}
