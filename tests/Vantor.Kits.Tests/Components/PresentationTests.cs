/*
 * Checks the level components that show or play something: animations, colours, lights, sounds,
 * texts and pickups. A test builds a template or data in code, adds the component to the layout,
 * starts the level and then reads the live data, which holds the instance in play. Inputs are sent
 * to the running component, and the test compares their answers, what a probe received or the
 * state of the instance. RecordingAnimation and Played take the place of a real animation player,
 * so a sequence can be checked from the calls it makes.
 */
using Vantor.Core.Components;
using Vantor.VuvorIdovudEveze;

namespace Vantor.Kits.Tests;

public sealed class PresentationTests : LevelTest
{
    /// <summary>An animated object that plays nothing and remembers what it was asked, each animation a second long.</summary>
    private sealed class RecordingAnimation : AAnimation
    {
        [Transient]
        public List<AnimationState> played = [];

        public override string?[] AnimationList => ["a", "b", "c"];

        public override Color Color { get; set; }

        public override Animation GetAnimation(int index) => throw new NotSupportedException();

        /// <summary>
        /// Set and added animations land in the same list in call order; the queued flag tells them
        /// apart, and only a set one carries a cross-fade.
        /// </summary>
        public override AnimationState SetAnimation(int track, int animationId, bool loop, float crossFadeTime) =>
            Add(new Played(track, animationId, crossFadeTime, queued: false) { Loop = loop });

        public override AnimationState AddAnimation(int track, int animationId, bool loop) =>
            Add(new Played(track, animationId, 0, queued: true) { Loop = loop });

        public override void QueueStop(int track) { }

        public override void StopAnimation(int track) { }

        public override bool IsPlaying(int track, int animationId) => false;

        public override bool IsPlaying(AnimationState state) => false;

        /// <summary>
        /// Ignores the track and gives the last entry added, or null before anything has played.
        /// </summary>
        public override AnimationState? GetCurrent(int track) => played.LastOrDefault();

        public override void ForceUpdate() { }

        public override bool PrepareForEditor() => true;

        private Played Add(Played state)
        {
            played.Add(state);
            return state;
        }
    }

    private sealed class Played : AnimationState
    {
        public readonly float fade;
        public readonly bool queued;

        public Played(int track, int animationId, float fade, bool queued)
        {
            (Track, AnimationId, this.fade, this.queued) = (track, animationId, fade, queued);
        }

        public override float Speed { get; set; } = 1;
        /// <summary>
        /// The length depends on the index, so animation 0 lasts 1 second and animation 2 lasts 3,
        /// which lets a test tell from an answer which animation it belongs to.
        /// </summary>
        public override float Duration => 1 + AnimationId;
        public override float Time { get; set; }
        public override object? RealState { get; set; }
        public override bool Loop { get; set; }
    }

    /// <summary>
    /// The first animation of a sequence is set at once with the cross-fade and the others are
    /// queued behind it. LoopLast loops only the final entry, while PlayStraight loops none, as the
    /// expected flags in each row show.
    /// </summary>
    [Theory]
    [InlineData(AnimationComponent.PlayMode.LoopLast, new[] { false, false, true })]
    [InlineData(AnimationComponent.PlayMode.PlayStraight, new[] { false, false, false })]
    public void ASequencePlaysItsFirstAnimationAndQueuesTheRest(AnimationComponent.PlayMode mode, bool[] loops)
    {
        var template = new SceneObject("actor").Add<RecordingAnimation>();
        var data = new AnimationComponent.Data
        {
            animation = template,
            defaultAnimation = 1,
            scale = new(2, 2, 2),
        };
        data.sequences.AddElement(
            new()
            {
                track = 1,
                animations = [0, 2, 1],
                crossFadeTime = 0.2f,
                mode = mode,
            }
        );
        var id = layout.Add(new AnimationComponent(), data);
        Play();
        var actor = (RecordingAnimation)Live<AnimationComponent.Data>(id).Instance!;
        // The default animation starts looping with the level, so it is the first entry and must
        // be skipped when the sequence is read.
        Assert.Equal((1, true), (actor.played[0].AnimationId, actor.played[0].Loop));
        Assert.Equal(new Vector3(2), actor.Transform.LocalScale);

        // Input 0 starts the sequence and answers with the length of its first animation: 1 + 0 =
        // 1, not the 6 seconds of all three.
        Assert.Equal(1f, Send(id, 0));
        var sequence = actor.played.Skip(1).Cast<Played>().ToArray();
        Assert.Equal([0, 2, 1], sequence.Select(state => state.AnimationId));
        Assert.Equal([false, true, true], sequence.Select(state => state.queued));
        Assert.Equal(loops, sequence.Select(state => state.Loop));
        Assert.Equal((1, 0.2f), (sequence[0].Track, sequence[0].fade));

        // Animation 2 is played by index, given as a float, without a loop; the answer is its
        // length, 1 + 2 = 3.
        Assert.Equal(3f, Send(id, AnimationComponent.Data.id_playAnimation, 2f));
        Assert.Equal((2, false), (actor.played[^1].AnimationId, actor.played[^1].Loop));
        Assert.Same(Live<AnimationComponent.Data>(id), Send(id, AnimationComponent.Data.id_this));
    }

    [Fact]
    public void AColourGlidesToItsTargetAndAJumpCutsTheGlideShort()
    {
        var colour = layout.Add(new SmoothColorComponent(), new SmoothColorComponent.Data { fireOnCreate = true });
        var probe = AddProbe();
        layout.Wire(colour, SmoothColorComponent.Outputs.Color, probe, 0);
        Play();
        Step();
        // With fireOnCreate the component sends its starting colour, white, once without any
        // input.
        Assert.Equal([Color.White], Received(probe).Select(call => (Color)call.Value!));

        Send(colour, SmoothColorComponent.Inputs.Glide, Color.Black);
        Run(0.5f);
        var glide = Received(probe).Skip(1).Select(call => (Color)call.Value!).ToArray();
        // 0.25 s in physics steps of 0.02: thirteen colours, darker each time, ending on black.
        Assert.Equal(13, glide.Length);
        Assert.Equal(Color.Black, glide[^1]);
        // The first colour sent is already darker than white, so the glide moves before it sends.
        Assert.True(glide[0].R < 1 && glide[0].R > glide[1].R);

        Send(colour, SmoothColorComponent.Inputs.Glide, Color.White);
        Run(0.1f);
        Send(colour, SmoothColorComponent.Inputs.Jump, Color.Red);
        // Counted after the jump, so anything the jump itself sends is included and a later rise
        // could only come from the glide that it must have dropped.
        var count = Received(probe).Count;
        Run(0.5f);
        Assert.Equal(count, Received(probe).Count);
        Assert.Equal(Color.Red, Live<SmoothColorComponent.Data>(colour).CurrentColor);

        Send(colour, SmoothColorComponent.Inputs.Glide);
        ExpectError(
            "Level 'Test': the SmoothColorComponent (component 0) refused nothing on input 0 (Glide): it takes a Color."
        );
        Assert.Equal(Color.Red, Live<SmoothColorComponent.Data>(colour).CurrentColor);
    }

    [Fact]
    public void ALightTakesItsSettingsAndLogicSwitchesAndTintsIt()
    {
        var id = layout.Add(
            new LightComponent(),
            new LightComponent.Data
            {
                type = LightKind.Spot,
                spotAngle = 200,
                range = 4,
                color = Color.Red,
                renderMode = LightComponent.RenderMode.Important,
                position = new(1, 2, -1),
            }
        );
        Play();
        var data = Live<LightComponent.Data>(id);
        var light = data.Light!;

        // A spot angle of 200 is held to 180, and Important becomes per-pixel rendering.
        Assert.Equal((180f, 4f, LightRenderMode.ByPixel), (light.SpotAngle, light.Range, light.RenderMode));
        Assert.Equal("Light | Color: FF0000FF", light.SceneObject.Name);
        Assert.Equal(new Vector3(1, 2, -1), light.Transform.LocalPosition);
        Send(id, LightComponent.Inputs.Off);
        Assert.False(light.Enabled);
        Send(id, LightComponent.Inputs.On);
        Send(id, LightComponent.Inputs.SetColor, Color.Blue);
        Send(id, LightComponent.Inputs.SetIntensity, 2f);
        Assert.Equal((true, Color.Blue, 2f), (light.Enabled, light.Color, light.Intensity));
        // The name holds the colour as RRGGBBAA from the last time the settings were applied;
        // SetColor tints only the light, so the name still says red.
        Assert.Equal("Light | Color: FF0000FF", light.SceneObject.Name);

        data.color = Color.Green;
        data.UpdateRenderer(new(light.Transform, light));
        Assert.Equal("Light | Color: 00FF00FF", light.SceneObject.Name);
    }

    [Fact]
    public void AClipPlayerPlaysTheClipItIsToldOrOneAtRandom()
    {
        AudioClip[] clips =
        [
            .. Enumerable.Range(0, 4).Select(i => new AudioClip($"beep {i}", 0.5f, () => new float[22050])),
        ];
        var id = layout.Add(
            new AudioClipPlayerComponent(),
            new AudioClipPlayerComponent.Data { clips = clips, playOnStart = 1 }
        );
        Play();
        var source = Live<AudioClipPlayerComponent.Data>(id).Source!;
        // playOnStart is an index into clips, so 1 starts the second clip.
        Assert.Equal(("audio", clips[1], true), (source.SceneObject.Name, source.Clip, source.IsPlaying));

        Send(id, AudioClipPlayerComponent.Inputs.PlayRandom);
        Assert.Contains(source.Clip, clips);
        Send(id, AudioClipPlayerComponent.Inputs.PlayGiven, 3f);
        Assert.Same(clips[3], source.Clip);
        Send(id, AudioClipPlayerComponent.Inputs.Stop);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TextsTakeTheWordsAndOnlyThoseThatAskTakeTheColour()
    {
        var template = new SceneObject("sign");
        var (plain, tinted) = (template.Add<WorldText>(text => text.Color = Color.Grey), template.Add<WorldText>());
        // updateColor is off unless set, so only the second text follows the component's colour.
        var visual = template.Add<WorldTextVisual>(visual =>
            visual._texts = [new() { text = plain }, new() { text = tinted, updateColor = true }]
        );
        var id = layout.Add(
            new WorldTextComponent(),
            new WorldTextComponent.Data
            {
                text = "Hello",
                worldTextRes = visual,
                color = Color.Red,
            }
        );
        Play();
        var sign = Live<WorldTextComponent.Data>(id).Instance!;
        var texts = sign.SceneObject.GetAll<WorldText>().ToArray();

        Assert.Equal(["Hello", "Hello"], texts.Select(text => text.Text));
        Assert.Equal((Color.Grey, Color.Red), (texts[0].Color, texts[1].Color));
        // The sign reports the grey of its first text, not the red it was given.
        Assert.Equal(Color.Grey, sign.Color);
        Send(id, WorldTextComponent.Inputs.SetText, "Bye");
        Assert.Equal("Bye", texts[1].Text);
    }

    [Fact]
    public void APickupCountsTowardsTheScoreAndHidesAtOnceWithoutAClip()
    {
        var template = new SceneObject("coin");
        var trigger = template.Add<CircleCollider>(circle => circle.IsTrigger = true);
        template.Add<CollectableBehaviour>(coin => (coin.availableScore, coin.collider) = (5, trigger));
        var other = new SceneObject("gem");
        other.Add<CircleCollider>(circle => circle.IsTrigger = true);
        other.Add<CollectableBehaviour>(gem => gem.type = 1);
        var coin = layout.Add(
            new Core.Components.TemplateSpawnerComponent(),
            new Core.Components.TemplateSpawnerComponent.Data { res = template.Get<CollectableBehaviour>() }
        );
        var gem = layout.Add(
            new Core.Components.TemplateSpawnerComponent(),
            new Core.Components.TemplateSpawnerComponent.Data
            {
                res = other.Get<CollectableBehaviour>(),
                position = new(5, 0, 0),
            }
        );
        // Built and played here rather than through Play, because the test needs the player for
        // its scores; the total is read once the level has started.
        var player = (BaseLevelPlayer)layout.Build<BaseLevel>("Pickups").PlayLevel();
        RunUntil(() => player.IsLevelStarted);
        // The coin alone makes up the total of 5; the gem, of type 1, adds nothing to it.
        Assert.Equal(5, player.TotalScore);

        // Looks the spawned instance up by component id, since the templates themselves are not
        // the objects being played.
        CollectableBehaviour Pickup(int id) =>
            (
                (Core.Components.TemplateSpawnerComponent.Data)player.RootComponents[id]
            ).Instance!.SceneObject.Get<CollectableBehaviour>()!;
        var ball = Scene.Spawn("ball").Add<Body2D>();
        ball.SceneObject.Add<CircleCollider>(circle => circle.Radius = 0.2f);
        ball.Transform.Position = new Vector3(0, 1, 0);
        // The ball starts one unit above the coin and falls onto its trigger within the second;
        // the gem at x = 5 is out of its way.
        Run(1);

        Assert.True(Pickup(coin).IsCollected);
        Assert.False(Pickup(coin).SceneObject.ActiveSelf);
        // The coin raises the score by one, not by its availableScore of 5.
        Assert.Equal(1, player.Score);
        Pickup(gem).Collected();
        Assert.Equal(1, player.Score);
        Assert.Empty(player.FindAllInChildren<BasicReusableItem>(includeInactive: true));
    }
}
