/*
 * Plays a short physics scene with and without listeners and compares what the callback components
 * pass on. The 2D part (weight, window, floor) gives joint, trigger and impact events; the 3D part
 * (gate, rock, crate) gives overlap, stay and impact events. One Log listens to the relays and
 * stores events as short texts. The phases run one after another, which fixes the order in which
 * the texts first appear.
 */
namespace Vantor.Tests;

public class RelayTests : EngineTest
{
    // A weight hangs from a hinge until it grows too heavy, then falls through a trigger onto a floor. Beside it, a
    // rock lies in a gate until both are cleared away.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RelaysForwardToTheirListenerAndDoNothingWithoutOne(bool listening)
    {
        var log = new Log();
        var weight = Place("Weight", 0, 2).Add<CircleCollider>().SceneObject.Add<Body2D>();
        weight.SceneObject.Add<Hinge2D>(hinge => hinge.BreakForce = 50);
        Place("Window", 0, 0).Add<RectCollider>(slab => (slab.Size, slab.IsTrigger) = (new Vector2(10, 0.1f), true));
        Place("Floor", 0, -2).Add<RectCollider>(slab => slab.Size = new Vector2(10, 0.1f));
        var gate = Place("Gate", 10, 0).Add<SphereVolume>(volume => volume.IsTrigger = true);
        var rock = Place("Rock", 10, 0).Add<SphereVolume>();

        var relays = new object[]
        {
            weight.SceneObject.Add<Collision2DCallbacks>(),
            weight.SceneObject.Add<Trigger2DCallbacks>(),
            weight.SceneObject.Add<Joint2DCallbacks>(),
            gate.SceneObject.Add<TriggerCallbacks>(),
            gate.SceneObject.Add<TriggerStayCallback>(),
            rock.SceneObject.Add<CollisionCallbacks>(),
            rock.SceneObject.Add<CollisionStayCallback>(),
        };
        if (listening)
        {
            // Sets the listeners by reflection, so each relay must have a public field of exactly
            // this name; otherwise the lookup gives null and the test fails.
            foreach (var relay in relays)
                relay.GetType().GetField("listener")!.SetValue(relay, log);
        }

        // Lets the gate report the rock, which overlaps it from the start.
        Run(0.2f);
        // The heavier weight loads the hinge beyond its break force of 50 and falls through the
        // window to the floor.
        weight.Mass = 10;
        Run(2);
        // The crate overlaps both gate and rock, so it causes "+Crate" and "!Crate". The runs are
        // too short for it to leave the gate, as no "-Crate" is expected.
        Place("Crate", 10, 0).Add<SphereVolume>().SceneObject.Add<Body3D>();
        Run(0.1f);
        // An overlap that ends because its object is destroyed must still be reported, as "-Rock".
        rock.SceneObject.Destroy();
        Run(0.1f);

        string[] heard = listening
            ? ["+Rock", "~Rock", "joint broke", "+Window", "-Window", "!Floor", "!Crate", "+Crate", "~Crate", "-Rock"]
            : [];
        // Stay events can repeat while contact lasts, so the comparison takes the first occurrence
        // of each text.
        Assert.Equal(heard, log.Entries.Distinct());
    }

    private static SceneObject Place(string name, float x, float y)
    {
        SceneObject placed = Scene.Spawn(name);
        // Placed before callers add a collider, so shapes do not start out at the origin.
        placed.Transform.LocalPosition = new Vector3(x, y, 0);
        return placed;
    }

    /// <summary>Writes down what it hears: + and - for overlaps, ~ while one lasts, ! for impacts.</summary>
    private sealed class Log
        : Collision2DListerner,
            Trigger2DListener,
            Joint2DListener,
            TriggerListener,
            TriggerStayListener,
            CollisionListerner,
            CollisionStayListerner
    {
        public List<string> Entries { get; } = [];

        public void CollisionEntered2D(Collision2DCallbacks collider2DCallbacks, Contact2D collision) =>
            Entries.Add($"!{collision.Other.Name}");

        public void CollisionExited2D(Collision2DCallbacks collider2DCallbacks, Contact2D collision) { }

        public void TriggerEntered2D(Trigger2DCallbacks sender, Collider2D collider) =>
            Entries.Add($"+{collider.Name}");

        public void TriggerExited2D(Trigger2DCallbacks sender, Collider2D collider) => Entries.Add($"-{collider.Name}");

        public void JointBroken2D(Joint2DCallbacks sender, Joint2D joint) => Entries.Add("joint broke");

        public void TriggerEntered(TriggerCallbacks sender, Collider3D collider) => Entries.Add($"+{collider.Name}");

        public void TriggerExited(TriggerCallbacks sender, Collider3D collider) => Entries.Add($"-{collider.Name}");

        /// <summary>
        /// Shares its mark with CollisionStaying, so reports on the crate from the gate and from
        /// the rock merge into one "~Crate".
        /// </summary>
        public void TriggerStaying(TriggerStayCallback collider2DCallbacks, Collider3D collision) =>
            Entries.Add($"~{collision.Name}");

        public void CollisionEntered(CollisionCallbacks collider2DCallbacks, Contact3D collision) =>
            Entries.Add($"!{collision.Other.Name}");

        public void CollisionExited(CollisionCallbacks collider2DCallbacks, Contact3D collision) { }

        public void CollisionStaying(CollisionStayCallback collider2DCallbacks, Contact3D collision) =>
            Entries.Add($"~{collision.Other.Name}");
    }
}
