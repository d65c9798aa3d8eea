/*
 * Tests how state graphs and clip queues pose a small puppet, whose root holds a Body that holds
 * an Arm. Most tests spawn it with a graph, move time on by advancing the animator directly or by
 * stepping the engine, and compare the arm's position with values worked out from two simple
 * clips. The arm rests away from zero on X, so a clip that overwrote the whole position instead of
 * its Y would be noticed.
 */
namespace Vantor.Engine.Tests;

public class AnimatorTests : EngineTest
{
    private static readonly Vector3 Rest = new(5, 0, 0);

    /// <summary>
    /// The arm of the spawned copy, set by Spawn; tests that use it must spawn first.
    /// </summary>
    private Transform _arm = null!;

    /// <summary>
    /// Linear from 0 to 10 over one second, so the arm's height is ten times the seconds played.
    /// </summary>
    private static MotionClip Rise(string name = "Rise") =>
        new MotionClip(name).MoveY("Arm", (0, 0), (1, 10, Ease.Linear));

    /// <summary>
    /// A single key in a clip one second long: the height is constant, yet the clip still has an
    /// end to reach.
    /// </summary>
    private static MotionClip Held(string name, float y) => new MotionClip(name, 1).MoveY("Arm", (0, y));

    /// <summary>
    /// Returns an instance of the template, so the arm is looked up by position in the copy, as the
    /// template's own arm is not the one animated.
    /// </summary>
    private Animator Spawn(StateGraph graph)
    {
        var template = new SceneObject("Puppet");
        new SceneObject("Arm", new SceneObject("Body", template)).Transform.LocalPosition = Rest;
        Animator animator = template.Add<Animator>(animator => animator.Graph = graph).Instantiate();
        _arm = animator.Transform.Children[0].Children[0];
        return animator;
    }

    [Fact]
    public void AZeroUpdateMakesTheRequestCurrentAndUnknownStatesAreOnlyAudited()
    {
        // The four-second copy starts halfway, where the rise has reached 5. The unknown name and
        // the empty hash that follow must not displace that request, and only the name is audited.
        Animator animator = Spawn(new StateGraph("Puppet").State("Idle").State(Rise().Copy("Slow", 4)));
        animator.Play("Slow", normalizedTime: 0.5f);
        animator.Play("Dance");
        animator.Play(StateHash.None);
        animator.Advance(0);

        Assert.Equal(new StateInfo(StateHash.Of("Slow"), 4, 0.5f, 1), animator.CurrentState());
        Assert.Equal(Rest + new Vector3(0, 5, 0), _arm.LocalPosition);
        Assert.Equal(["'Puppet' has no animation 'Dance'"], AnimationAudit.Missing);
    }

    [Fact]
    public void AnInterruptedFadeGoesOnFromThePoseOnShow()
    {
        // Halfway from 0 to 8 the arm stands at 4. The second fade takes half of a one-second
        // clip, so after 0.25 s it is midway between 4 and -4, at 0; starting from either clip's
        // own pose would give another height.
        Animator animator = Spawn(new StateGraph("Puppet", Held("Low", 0), Held("High", 8), Held("Under", -4)));
        animator.Advance(0);
        animator.FadeTo(StateHash.Of("High"), 1);
        animator.Advance(0.5f);
        Assert.Equal(
            (StateHash.Of("Low"), StateHash.Of("High"), 4f),
            (animator.CurrentState().Hash, animator.NextState().Hash, _arm.LocalPosition.Y)
        );

        animator.FadeToByFraction(StateHash.Of("Under"), 0.5f);
        animator.Advance(0.25f);
        Assert.Equal(0, _arm.LocalPosition.Y, 3);
        animator.Advance(0.25f);
        Assert.Equal(
            (StateHash.Of("Under"), 0, -4f),
            (animator.CurrentState().Hash, animator.NextState().Hash, _arm.LocalPosition.Y)
        );
    }

    [Fact]
    public void TransitionsFollowFlagsTriggersAndExitTimes()
    {
        // Guard has no transition of its own, so clearing the flag leaves it playing until the
        // trigger, which works from any state. Strike is at 9 after 0.9 s, and by 1.1 s it has
        // ended and gone to Idle, which puts the arm back at rest.
        Animator animator = Spawn(
            new StateGraph("Puppet")
                .State("Idle")
                .State("Guard")
                .State(Rise("Strike"), then: "Idle", fade: 0)
                .Transition("Idle", "Guard", When.On("Fighting"), fade: 0)
                .Transition(StateGraph.Any, "Strike", When.Fired("Hit"), fade: 0)
        );
        animator.SetFlag("Fighting", true);
        Step(2);
        Assert.Equal(StateHash.Of("Guard"), animator.CurrentState().Hash);

        animator.SetFlag("Fighting", false);
        animator.Fire("Hit");
        Run(0.9f);
        Assert.Equal(9, _arm.LocalPosition.Y, 1);
        Run(0.2f);
        Assert.Equal((StateHash.Of("Idle"), Rest), (animator.CurrentState().Hash, _arm.LocalPosition));
    }

    [Theory]
    [InlineData("Body/Arm")]
    [InlineData("/Body//Arm/")]
    [InlineData("Arm")]
    public void ATrackFindsItsPartByAFullPathOrByNameBelowAndOneForAMissingPartDrivesNothing(string path)
    {
        // The last two tracks name a missing part and a path in the wrong order. Had either
        // matched the body, it would have left its zero position.
        var clip = new MotionClip("Wave", 1).MoveY(path, (0, 7)).MoveY("Body/Leg", (0, 3)).MoveY("Arm/Body", (0, 3));
        Animator animator = Spawn(new StateGraph("Puppet", clip));
        animator.Advance(0);

        Assert.Equal(Rest + new Vector3(0, 7, 0), _arm.LocalPosition);
        Assert.Equal(Vector3.Zero, _arm.Parent!.LocalPosition);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 5)]
    public void AnUpperLayerReplacesOrAddsOnlyWhileItPlays(bool additive, float expected)
    {
        // Over a base of 2, the upper clip's 3 either replaces it or adds up to 5. The clip lasts
        // one second, so the later run goes past its end and the base shows alone.
        Animator animator = Spawn(
            new StateGraph("Puppet", Held("Idle", 2)).Layer(additive).State(Held("Hurt", 3), then: StateGraph.Empty)
        );
        animator.Play("Hurt");
        Step();
        Assert.Equal(expected, _arm.LocalPosition.Y);
        Run(1.3f);
        Assert.Equal(2, _arm.LocalPosition.Y);
    }

    [Fact]
    public void ClipsRideOnWhatOthersWriteAndHidingRestoresTheRestPose()
    {
        // The clip's 2 is added to the height of 1 written from outside, giving 3. Deactivating
        // the animator takes away only the clip's share, so the outside position stays while scale
        // and visibility return.
        Animator animator = Spawn(new StateGraph("Puppet", Held("Up", 2).Scale("Arm", (0, 0)).Hide("Body")));
        Step();
        _arm.LocalPosition = new Vector3(7, 1, 0);
        Step();
        Assert.Equal(new Vector3(7, 3, 0), _arm.LocalPosition);
        Assert.False(_arm.SceneObject.ActiveInHierarchy);

        animator.SceneObject.SetActive(false);
        Assert.Equal(
            (new Vector3(7, 1, 0), Vector3.One, true),
            (_arm.LocalPosition, _arm.LocalScale, _arm.Parent!.SceneObject.ActiveSelf)
        );
    }

    [Theory]
    [InlineData(false, "start end")]
    [InlineData(true, "start end start end start")]
    public void EventsFireOncePerPass(bool looping, string expected)
    {
        // The end event is registered first, so the order heard has to come from the event times.
        // In 2.5 s a loop starts at 0, 1 and 2 but passes 0.9 only twice.
        List<string> heard = [];
        MotionClip clip = Rise()
            .Call<Transform>(0.9f, _ => heard.Add("end"))
            .Call<Transform>(0, _ => heard.Add("start"));
        Spawn(new StateGraph("Puppet", looping ? clip.Looping() : clip)).Advance(0);
        Run(2.5f);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void ProblemsNameMissingPartsAndStates()
    {
        // Assert.Collection needs exactly these two problems in this order: the missing follow-up
        // state, then the missing part.
        Animator animator = Spawn(new StateGraph("Puppet").State(Rise().Alpha("Tail", (0, 1)), then: "Nap"));
        Assert.Collection(
            animator.FindProblems(),
            link => Assert.Contains("'Nap'", link),
            track => Assert.Contains("'Tail'", track)
        );
    }

    [Fact]
    public void AClipPlayerWorksThroughItsQueue()
    {
        // Each clip lasts one second, so 1.5 s falls within the queued one and 2.1 s is past both.
        SceneObject puppet = Scene.Spawn("Puppet");
        Transform arm = Scene.Spawn("Arm", puppet.Transform).Transform;
        var player = puppet.Add<ClipPlayer>(player => player.Clips = [Rise(), Held("Sit", -1)]);

        Assert.False(player.Play("Dance"));
        player.Play("Rise");
        player.Enqueue("Sit");
        Run(1.5f);
        Assert.Equal((true, -1f), (player.IsPlaying, arm.LocalPosition.Y));
        Run(0.6f);
        Assert.False(player.IsPlaying);
    }
}
