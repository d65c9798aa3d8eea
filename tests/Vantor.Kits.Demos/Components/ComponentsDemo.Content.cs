/*
 * Builds the art and object templates from which the demo's level is laid out. The constructor
 * calls DecorationSetOf first, because the result goes both into a component added later and into
 * the final level build. The template methods run while components are being added: each call
 * makes a new object with picture, collider and body as needed, and the result is stored in a
 * spawner's or repeater's data. The id constants tie the two halves together, since layout code
 * names tiles and pictures only by their position in the decoration set.
 */
using Vantor.Art;
using Vantor.Geometry;

namespace Vantor.Kits.Demos;

public sealed partial class ComponentsDemo
{
    /// <summary>The tile ids of the ground, each drawn by a rule tile of the decoration set.</summary>
    public static class Tiles
    {
        /// <summary>
        /// These ids are positions in the sprite list of DecorationSetOf. The ground's atoms in
        /// AddPhysics write them as plain numbers (1, 0, 2), so a new order must be carried there
        /// too.
        /// </summary>
        public const int Grass = 0;
        public const int Dirt = 1;
        public const int Stone = 2;
    }

    /// <summary>The decoration ids of the visual set.</summary>
    public static class Visuals
    {
        public const int Tree = 0;
        public const int Bush = 1;
        public const int Flower = 2;
        public const int Post = 3;
        public const int GateArea = 4;
        public const int Rock = 5;
        public const int Thrower = 6;
    }

    private static DecorationSet DecorationSetOf()
    {
        var set = new DecorationSet { Name = "Components demo decoration" };
        // The order sets the tile ids: Grass is added first and becomes 0, Stone last and becomes
        // 2.
        foreach (var sprite in new[] { GroundTiles.Grass, GroundTiles.Dirt, GroundTiles.Stone })
        {
            var tile = new RuleTile
            {
                Name = sprite.Name,
                defaultSprite = sprite,
                material = Flat(sprite.Name),
            };
            set.TileSets.AddElement(new DecorationSet.PieceVisualizerReference(tile));
        }
        var visuals = new VisualSet { Name = "Components demo visuals" };
        visuals.materials.AddElement(Flat("Dressing"));
        // Must keep the order of Visuals, as a node's decorId is an index here: Visuals.Rock is 5,
        // the sixth entry.
        DataAsset[] art =
        [
            ComponentsArt.Tree,
            ComponentsArt.Bush,
            ComponentsArt.Flower,
            ComponentsArt.Post,
            ComponentsArt.Gate,
            ComponentsArt.Rock,
            ComponentsArt.Thrower,
        ];
        foreach (var asset in art)
            visuals.visuals.AddElement(new Visual(asset));
        set.VisualSets.AddElement(visuals);
        return set;
    }

    private static Material Flat(string name) =>
        new()
        {
            Name = name,
            Lit = false,
            Transparent = true,
        };

    /// <summary>The objects that the level copies: engine objects outside the scene, as a designer saves them.</summary>
    private static class Templates
    {
        /// <summary>
        /// Kinematic, so the movement module's path drives it and neither gravity nor the crate's
        /// weight pushes it off. Neighbours half a second apart on the 2.6 s loop of radius 1.3
        /// have centres about 1.48 apart, more than the 1.2 length.
        /// </summary>
        public static Component Platform()
        {
            // Short, so that three of them pass clear of each other on a loop small enough for the close camera.
            var platform = Sprite("Platform", GroundTiles.Plank);
            platform.Get<SpriteRenderer>()!.Size = new Vector2(1.2f, 0.3f);
            platform.Add<RectCollider>(box => (box.Size, box.Friction) = (new Vector2(1.15f, 0.28f), 1));
            return platform.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        }

        public static Component Crate()
        {
            var crate = Sprite("Crate", ComponentsArt.Crate);
            crate.Add<RectCollider>(box => (box.Size, box.Friction) = (new Vector2(0.48f, 0.48f), 1));
            return crate.Add<Body2D>(body => (body.Mass, body.FixedRotation) = (0.5f, false));
        }

        /// <summary>
        /// Typed as Body2D because the thrower's list of bodies takes the body itself.
        /// </summary>
        public static Body2D Ball()
        {
            var ball = Sprite("Ball", ComponentsArt.Ball);
            ball.Add<CircleCollider>(circle => (circle.Radius, circle.Bounciness) = (0.24f, 0.2f));
            return ball.Add<Body2D>(body => body.Mass = 0.3f);
        }

        /// <summary>
        /// Without gravity, the wheel is turned by the hinge's motor alone and its weight does not
        /// load the joint.
        /// </summary>
        public static Component Wheel()
        {
            var wheel = Sprite("Wheel", ComponentsArt.Wheel);
            wheel.Add<CircleCollider>(circle => circle.Radius = 0.68f);
            return wheel.Add<Body2D>(body => body.GravityScale = 0);
        }

        /// <summary>
        /// Light and weightless, so that the fixed joint carrying it round the rim barely disturbs
        /// the wheel.
        /// </summary>
        public static Component Pennant()
        {
            var pennant = Sprite("Pennant", ComponentsArt.Pennant);
            pennant.Add<CircleCollider>(circle => circle.Radius = 0.1f);
            return pennant.Add<Body2D>(body => (body.GravityScale, body.Mass) = (0, 0.05f));
        }

        /// <summary>
        /// A trigger, so it meets nothing solid on its way up; fixed rotation keeps it upright
        /// while the slider's motor lifts it.
        /// </summary>
        public static Component Flag()
        {
            var flag = Sprite("Flag", ComponentsArt.Flag);
            flag.Add<CircleCollider>(circle => (circle.Radius, circle.IsTrigger) = (0.12f, true));
            return flag.Add<Body2D>(body => (body.Mass, body.FixedRotation) = (0.2f, true));
        }

        public static Component Flower() => Sprite("Flower", ComponentsArt.Flower).Get<SpriteRenderer>()!;

        /// <summary>The far hills and the sun, loaded as a scene of their own beside the level.</summary>
        public static SceneObject Backdrop()
        {
            var container = new SceneObject("Backdrop");
            // Larger z is farther from the cameras, which look from negative z: the sun at 4 lies
            // behind both rows of hills, the clouds at 2.5 to 2.8 before them.
            Place(Sprite("Hills", Backdrops.PineHills, container), new(0.5f, -1.3f, 3), 1.1f);
            Place(Sprite("Far hills", Backdrops.FarHills, container), new(-1, -0.6f, 3.5f), 1.3f);
            Place(Sprite("Sun", Backdrops.SunDisc, container), new(0.9f, 4.6f, 4), 1.4f);
            Place(Sprite("Cloud", Backdrops.SoftCloud, container), new(-1.8f, 3.4f, 2.5f), 1);
            Place(Sprite("Cloud", Backdrops.SoftCloud, container), new(0.4f, 5.2f, 2.5f), 0.7f);
            Place(Sprite("Cloud", Backdrops.SoftCloud, container), new(-2.9f, 1.6f, 2.8f), 0.55f);
            Place(Sprite("Balloon", ComponentsArt.Balloon, container), new(2.9f, 2.5f, 3.2f), 1);
            Place(Sprite("Birds", ComponentsArt.Birds, container), new(0.6f, 6.2f, 3), 0.9f);
            return container;
        }

        private static SceneObject Sprite(string name, Sprite sprite, SceneObject? parent = null)
        {
            var sceneObject = new SceneObject(name, parent);
            sceneObject.Add(new SpriteRenderer { Sprite = sprite });
            return sceneObject;
        }

        private static void Place(SceneObject sceneObject, Vector3 position, float scale)
        {
            sceneObject.Transform.LocalPosition = position;
            sceneObject.Transform.LocalScale = new Vector3(scale);
        }
    }
}
