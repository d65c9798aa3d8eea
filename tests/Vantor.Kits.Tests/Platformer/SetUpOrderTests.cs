/*
 * Checks that Platformer rigs and characters cope with parts added late, twice or never. Most
 * tests build a bare object in the scene, give it parts in a chosen order, step the clock, then
 * read positions, Enabled flags and the Logged list. ExpectError names the error a test means to
 * provoke, and the tests that count entries in Logged do so before calling it. The order of Add
 * calls is the thing under test, so moving one changes what a test proves.
 */
using Vantor.Kits.Demos;
using Vantor.Platformer;
using Vantor.Platformer.Character;

namespace Vantor.Kits.Tests.Platformer;

/// <summary>A rig and a character set up in whatever order a studio writes them, and what is said when a part never comes.</summary>
public sealed class SetUpOrderTests : EngineTest
{
    /// <summary>
    /// Shared by several rigs, and only read here. With the target on the plane z = 0, an offset of
    /// 10 puts the rig at z = -10.
    /// </summary>
    private static readonly Side2DCameraData Stand = new() { zOffset = 10 };

    [Fact]
    public void ARigWhoseCameraAndDataComeAfterItIsAddedFollowsItsTarget()
    {
        var rig = Scene.Spawn("Rig");
        var side = rig.Add<Side2DCamera>();
        var target = Scene.Spawn("Target");
        side.Target = target.Transform;
        new SceneObject("Lens", rig) { Tag = Camera.MainTag }.Add<Camera>();
        side.Data = Stand;

        // The target is still at the origin for this jump, so the later move to x = 6 has to be
        // covered by following, frame by frame.
        side.GoTargetImmediate();
        target.Transform.Position = new Vector3(6, 1, 0);
        Run(2);

        Assert.Equal(-10, rig.Transform.Position.Z, 0.01f);
        // The band is 3 either side of the target's x of 6: it proves the rig follows without
        // tying the test to how closely.
        Assert.InRange(rig.Transform.Position.X, 3, 9);
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);
    }

    // A second rig on the object took half the camera's moves toward its own goal, and the camera left the hero.
    [Fact]
    public void ASecondRigOnOneObjectIsNamedAndMovesNothing()
    {
        var rig = Scene.Spawn("Rig");
        var side = rig.Add<Side2DCamera>();
        var target = Scene.Spawn("Target");
        side.Target = target.Transform;
        new SceneObject("Lens", rig) { Tag = Camera.MainTag }.Add<Camera>();
        side.Data = Stand;
        var far = Scene.Spawn("Far");
        far.Transform.Position = new Vector3(50, 0, 0);
        // The callback gives the second rig a target and data of its own, so it lacks nothing it
        // would need to pull the camera toward x = 50.
        rig.Add<Side2DCamera>(second =>
        {
            second.Target = far.Transform;
            second.Data = Stand;
        });

        side.GoTargetImmediate();
        Run(2);

        // The first target stands at 0 and the other at 50, so even a small share of the second
        // rig's pull over two seconds would leave this band.
        Assert.InRange(rig.Transform.Position.X, -1, 1);
        ExpectError("Rig: a second Side2DCamera was added to an object that has one");
    }

    [Fact]
    public void ARigThatNeverGetsACameraSaysSoOnceAndACallWithoutDataNamesTheRig()
    {
        var rig = Scene.Spawn("Bare rig");
        var side = rig.Add<Side2DCamera>(side => side.Data = Stand);

        // The rig has data but no camera, so the direct call throws at once, while the frames
        // stepped below only log.
        var early = Assert.Throws<InvalidOperationException>(side.GoTargetImmediate);
        Assert.StartsWith("Bare rig: The camera field has to be set", early.Message);
        Step(30);

        // Thirty frames have passed by now, so a single entry proves the line is not repeated each
        // frame.
        var missing = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains("Put a Camera on a child of the rig, as the main camera moved under it is", missing.Message);
        ExpectError("Bare rig: The camera field has to be set to a Camera behaviour that is child of this object");
        // What the line says holds: the rig stands until a camera comes, and then follows.
        Assert.Equal(Vector3.Zero, rig.Transform.Position);
        // This lens has no main tag: being a child of the rig is enough for it to be taken up.
        new SceneObject("Late lens", rig).Add<Camera>();
        Run(1);
        // One second is enough to get at least halfway from z = 0 to the -10 the data asks for;
        // the extra 0.01 allows for rounding.
        Assert.InRange(rig.Transform.Position.Z, -10.01f, -5);
        // This can hold only if the line expected above no longer stands in Logged, so it covers
        // what came after the camera did.
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);

        // Here the camera is present and the data missing, the reverse of the case above, so the
        // message has to be about data.
        var lens = new SceneObject("Lens", Scene.Spawn("Rig without data")).Add<Camera>();
        var idle = lens.Transform.Parent!.SceneObject.Add<Side2DCamera>();
        var unset = Assert.Throws<InvalidOperationException>(idle.GoTargetImmediate);
        Assert.Equal(
            "Rig without data: the Side2DCamera has no data to go by; set its Data or AddData first.",
            unset.Message
        );
        Assert.Throws<ArgumentNullException>(() => idle.AddData(null!, 1));
    }

    [Fact]
    public void ALevelsOwnRigBesideAnotherMainCameraRulesTheLevelAndItsEndLeavesThatCameraAlone()
    {
        var outer = LevelStage.EnsureCamera();
        LevelStage.EnsureContext();
        var demo = PlatformerDemo.Create();
        var level = demo.Level.PlayLevel();
        // Hung under the level, the demo's objects, its rig among them, go when the level is
        // destroyed. Without this the end of the level would not put the outer camera to the test.
        demo.Root.Transform.SetParent(level.Transform, keepWorldPose: true);
        demo.Hero.Reset(demo.Setup, 0);
        Run(1);

        // The outer camera must not have been given a rig of its own, since the level brings one.
        Assert.Null(outer.SceneObject.Get<Side2DCamera>());
        Assert.NotNull(demo.Rig.Data);
        level.DestroyLevel();
        Step(3);
        Assert.True(outer.IsAlive());
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("set after the character is added", true)]
    [InlineData("never set", false)]
    public void ACharacterWarnsOfNoAnimationOnlyWhenNoneCameBeforeItStarts(string when, bool given)
    {
        var hero = Scene.Spawn("Hero");
        hero.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        hero.Add<PillCollider>();
        // No step runs between this line and the choice below, so the animation still comes before
        // the character's first frame.
        var character = hero.Add<Character2D>();
        var adapter = new AnimatorAdapter { animator = hero.Add(new Animator()) };
        if (given)
            character.Animation = hero.Add(adapter);
        Step(3);

        var warnings = Logged.Where(entry => entry.Message.Contains("Character2D has no animation")).ToList();
        Assert.True(warnings.Count == (given ? 0 : 1), $"Animation {when}: {warnings.Count} warnings.");
        // Leaves the adapter out of the count. With none given, one other AAnimation is found on
        // the hero although the test added none, so the character supplies its own besides
        // warning.
        Assert.Equal(given ? 0 : 1, hero.Components.OfType<AAnimation>().Count(animation => animation != adapter));
        Assert.Same(given ? adapter : character.Animation, character.Animation);
    }

    [Fact]
    public void ACharacterWhoseBodyComesAfterItWalksAndOneThatNeverGetsItSaysSoOnce()
    {
        var late = Scene.Spawn("Late");
        var character = late.Add<Character2D>();
        late.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        late.Add<PillCollider>();
        // Ghost lacks both body and collider, yet only the body is named in its error; Bare has
        // the body and so is told of the collider.
        var ghost = Scene.Spawn("Ghost").Add<Character2D>();
        var bare = Scene.Spawn("Bare");
        bare.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        var unclad = bare.Add<Character2D>();
        Run(0.5f);

        Assert.True(character.Enabled);
        Assert.Same(late.Get<PillCollider>(), character.BodyCollider);
        Assert.False(ghost.Enabled);
        Assert.False(unclad.Enabled);
        // The line says what it waits for, and giving it that lets it walk.
        unclad.BodyCollider = bare.Add<PillCollider>();
        // No frame is stepped after the collider is set, so the setter itself has to turn the
        // character back on.
        Assert.True(unclad.Enabled);
        // Two characters stood idle for half a second and left two errors in all, one each. The
        // count comes before the ExpectError calls.
        Assert.Equal(2, Logged.Count(entry => entry.Level == LogLevel.Error));
        ExpectError("Ghost: the Character2D has no Body2D on its object, so it stands still.");
        ExpectError(
            "Bare: the Character2D has no solid collider (a PillCollider, say) on its object, so it stands still until its BodyCollider is set."
        );
    }

    // A second character on one object was taken unsaid, the two driving one body.
    [Fact]
    public void ASecondCharacterOnOneObjectIsNamedAndDrivesNothing()
    {
        var hero = Scene.Spawn("Hero");
        hero.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        hero.Add<PillCollider>();
        var first = hero.Add<Character2D>();
        // Nothing is missing from the object, so being second is the only reason this one can end
        // up disabled.
        var second = hero.Add<Character2D>();
        Step(3);

        Assert.True(first.Enabled);
        Assert.False(second.Enabled);
        ExpectError("Hero: a second Character2D was added to an object that has one; two would drive one body");
    }

    // A hero whose character was destroyed and made anew did not walk, and the only line was of no animation: the
    // keyboard still drove the character gone, which the new one's module list does not hold.
    [Fact]
    public void AKeyboardWhosePlayerIsDestroyedAndMadeAnewSaysWhatItDrives()
    {
        var hero = Scene.Spawn("Hero");
        hero.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        hero.Add<PillCollider>();
        var first = hero.Add<Character2D>();
        var keys = Scene.Spawn("Keys").Add<KeyboardDriver>();
        keys.player = first;
        // The link runs both ways: the driver holds its player, and the player lists the driver
        // among its modules. Destroying the player leaves the driver's end pointing at it.
        first.ControlModuleList.Add(keys);
        Step(3);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);

        first.Destroy();
        // The new character gets neither the driver nor a place as its player, so the keys stay
        // tied to the destroyed one.
        hero.Add<Character2D>();
        Step(20);

        ExpectError("Keys: the KeyboardDriver's player was destroyed, so the keys drive nobody");
    }

    [Fact]
    public void ABodyNumberSetBeforeTheCharacterHasItsBodySaysWhereItBelongs()
    {
        // This character was never added to an object, so there is no body to take the number and
        // the setter throws.
        var early = Assert.Throws<InvalidOperationException>(() => new Character2D { Mass = 2 });
        Assert.Contains("are those of the Body2D beside it", early.Message);

        var hero = Scene.Spawn("Hero");
        var body = hero.Add<Body2D>();
        hero.Add<PillCollider>();
        // With the body already there, the number reaches it straight away, before any frame is
        // stepped.
        hero.Add<Character2D>().Mass = 2;
        Assert.Equal(2, body.Mass);
    }
}
