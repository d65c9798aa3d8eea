/*
 * Checks a plate that fires once a tagged visitor has stood on it for its loading time, here the
 * one second of the "Loading" clip. Plate builds the trigger with its animator and a list that
 * records each firing, and Visitor builds a tagged character that starts out of reach. Tests then
 * move visitors by setting their positions and let time run, reading progress through Scrub.
 */
using Vantor.IdleGame;
using Vantor.War;

namespace Vantor.Kits.Tests.Idle;

public sealed class DelayedPlateTests : EngineTest
{
    private static readonly Vector3 Away = new(40, 0, 0);

    [Fact]
    public void APlateFiresAfterItsTimeStoodScrubbingItsLookAndWaitsForTheOneWhoFiredToStepOff()
    {
        var plate = Plate(out var fired);
        var hero = Visitor("Hero", walking: false);

        hero.Transform.Position = Vector3.Zero;
        Run(0.5f);
        // Halfway through the second the plate has picked its visitor, and the clip stands near
        // 0.5. Another 0.6 seconds passes the full second, so it fires and the clip goes back to
        // 0.
        Assert.Same(hero.Get<SphereVolume>(), plate.TriggeringCollider);
        Assert.InRange(Scrub(plate), 0.4f, 0.6f);
        Run(0.6f);
        Assert.Single(fired);
        Assert.Equal(0, Scrub(plate));
        Run(2);
        Assert.Single(fired);

        // A second visitor arrives while the first still stands there and waits longer than the
        // loading time, yet the plate stays silent. Only after both have left does it let go of
        // its collider and accept the hero again.
        var other = Visitor("Hero", walking: false);
        other.Transform.Position = Vector3.Zero;
        Run(1.5f);
        Assert.Single(fired);
        hero.Transform.Position = Away;
        other.Transform.Position = Away;
        Run(0.1f);
        Assert.Null(plate.TriggeringCollider);
        hero.Transform.Position = Vector3.Zero;
        Run(1.2f);
        Assert.Equal(2, fired.Count);
    }

    [Fact]
    public void AWalkingCharacterOrARefusedColliderNeverFiresIt()
    {
        var plate = Plate(out var fired);
        var walker = Visitor("Hero", walking: true);
        walker.Transform.Position = Vector3.Zero;
        Run(3);
        Assert.Empty(fired);
        Assert.Equal(0, Scrub(plate), 2);

        // The walker stops without leaving the plate, so the loading has to start from standing
        // still and not from a new overlap.
        walker.Get<Walker>()!.Moving = false;
        Run(1.2f);
        Assert.Single(fired);

        // Stands 10 units off, so the walker still on the first plate cannot touch it.
        var refused = Plate(out var refusals, at: new Vector3(10, 0, 0));
        refused.filterFunction = static _ => false;
        var visitor = Visitor("Hero", walking: false);
        visitor.Transform.Position = new Vector3(10, 0, 0);
        Run(2);
        Assert.Empty(refusals);
    }

    private static float Scrub(DelayedPlateTrigger plate) =>
        plate.controller!.animator!.GetActiveStateInfo(0).NormalizedTime;

    private static DelayedPlateTrigger Plate(out List<DelayedPlateTrigger> fired, Vector3 at = default)
    {
        var holder = Scene.Spawn("Plate");
        holder.Transform.Position = at;
        holder.Add(new SphereVolume { Radius = 1, IsTrigger = true });
        var animator = holder.Add(new Animator { Graph = new StateGraph("Plate", new MotionClip("Loading", 1)) });
        var plate = holder.Add(
            new DelayedPlateTrigger
            {
                targetTag = "Hero",
                controller = holder.Add(new UIAnimatorController { animator = animator }),
                activationAnim = StateHash.Of("Loading"),
            }
        );
        var list = new List<DelayedPlateTrigger>();
        // The list is filled by the event after this method returns, so callers see later firings
        // in the list they already hold.
        plate.onTriggered += list.Add;
        fired = list;
        return plate;
    }

    private static SceneObject Visitor(string tag, bool walking)
    {
        var visitor = Scene.Spawn("Visitor");
        visitor.Tag = tag;
        visitor.Transform.Position = Away;
        visitor.Add(new SphereVolume { Radius = 0.3f, IsTrigger = true });
        var legs = visitor.Add(new Walker { Moving = walking });
        visitor.Add(new BaseNavigationCharacter { moveModule = legs });
        return visitor;
    }

    /// <summary>Legs that report a walking pace, or none.</summary>
    private sealed class Walker : AMoveModule
    {
        [Transient]
        public bool Moving { get; set; }

        public override float Radius { get; set; }

        /// <summary>
        /// The one value that tells walking from standing: a speed of 1 along X, or zero.
        /// </summary>
        public override Vector3 CurrentVelocity => Moving ? new Vector3(1, 0, 0) : Vector3.Zero;

        public override bool IsNavigating => false;

        public override bool NavigationEnabled { get; set; }

        public override float Speed { get; set; }

        public override float TurnSpeed { get; set; }

        public override bool Navigate(Vector3 target, float stoppingDistance) => false;

        public override void StopNavigating() => Moving = false;

        public override void HandleTurnInput(float inputX) => Input = Input with { X = inputX };
    }
}
