/*
 * Plays the demo with pointer input and checks steering, the level's stopwatch, the run-as-pressed
 * option and the camera shake. PlayDemo starts the context, subscribes _finished to the level's
 * end, sets the option and only then builds and plays the level. Input is posted to the queue and
 * followed by steps, which let the runner respond. The stopwatch is looked up through the player,
 * except in the test that makes one of its own.
 */
using Vantor.BasicRunner;
using Vantor.Kits.Demos.Runner;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.Kits.Tests.Runner.Shooter;

public sealed class BasicRunnerTests : EngineTest
{
    private static readonly Vector2 Middle = new(225, 400);

    private readonly List<LevelFinishedEvent> _finished = [];
    private BaseLevelPlayer _player = null!;

    private RunnerController PlayDemo(bool runAsPressed = false)
    {
        var context = RunnerDemo.StartContext();
        // Subscribed before the level exists, so that no finish event can be missed.
        context.EventBusManager.Subscribe<LevelFinishedEvent>(_finished.Add);
        Step();
        var demo = RunnerDemo.Create();
        // The option is set on the design before Level() is called, so the level is built with it.
        demo.Design<GameComponentBasicRunner.Data>(demo.Game).runAsPressed = runAsPressed;
        _player = (BaseLevelPlayer)demo.Level().PlayLevel();
        Step(5);
        return RunnerDemo.LiveRunner(_player, demo);
    }

    [Fact]
    public void ASwipeSteersTheRunnerAndTheLevelsTimeStopsWithTheLevel()
    {
        var runner = PlayDemo();
        Input.Post(InputEvent.PointerDown(Middle));
        for (var i = 1; i <= 20; i++)
        {
            // The pointer moves 4 further each frame and reaches 80 after 20 frames, where it is
            // also let go, so the release adds no movement.
            Input.Post(InputEvent.PointerMove(Middle + new Vector2(4 * i, 0)));
            Step();
        }
        Assert.True(runner.SideOffset > 0.5f, $"{runner.SideOffset}");
        Input.Post(InputEvent.PointerUp(Middle + new Vector2(80, 0)));
        Run(0.5f);

        var watch = GameComponentBasicRunner.Data.LevelTimeStopWatch.GetForPlayer(_player);
        // The 20 swipe frames and the half second make about 0.83 s, and PlayDemo's five steps can
        // bring it to about 0.92.
        Assert.InRange(watch.TimePassed, 0.8f, 1.0f);
        _player.FinishGame(false, 0);
        Run(0.5f);
        // Read half a second after the finish, then compared exactly half a second later: a watch
        // still running would have moved on.
        var stopped = watch.TimePassed;
        Run(0.5f);
        Assert.Equal(stopped, watch.TimePassed);
        Assert.Equal([new LevelFinishedEvent(false, false)], _finished);
    }

    [Fact]
    public void WithNoRunnerBehindItsOutputTheRunningLevelDrivesNothing()
    {
        RunnerDemo.StartContext();
        Step();
        var layout = new LevelBuilder();
        layout.Add(new GameComponentBasicRunner(), new GameComponentBasicRunner.Data());
        var player = layout.Build<BaseLevel>("Bare").PlayLevel();
        Run(1);
        Assert.True(player.IsLevelStarted);
        Assert.True(
            GameComponentBasicRunner.Data.LevelTimeStopWatch.GetForPlayer((BaseLevelPlayer)player).TimePassed == 0
        );
    }

    [Fact]
    public void RunningAsPressedTheRunnerStandsUntilTheScreenIsHeld()
    {
        var runner = PlayDemo(runAsPressed: true);
        var start = runner.Transform.Position;
        Run(0.5f);
        Near.Equal(start, runner.Transform.Position, 0.01f);

        Input.Post(InputEvent.PointerDown(Middle));
        Run(0.5f);
        Assert.True(runner.Transform.Position.Z > start.Z + 2);
        Input.Post(InputEvent.PointerUp(Middle));
        // Two frames for the release to take effect before the resting position is read.
        Step(2);
        var released = runner.Transform.Position;
        Run(0.5f);
        Near.Equal(released, runner.Transform.Position, 0.01f);
    }

    [Fact]
    public void ARunningWatchStartsAgainWhileAStoppedOneGoesOn()
    {
        var watch = new GameComponentBasicRunner.Data.LevelTimeStopWatch();
        watch.Start();
        Step(30);
        watch.Update();
        var first = watch.TimePassed;
        watch.Stop();
        watch.Start();
        watch.Update();
        // No frame passes between the two updates, yet the time grows by one frame: Update adds a
        // frame's length and does not measure the time since its last call. Stop followed by Start
        // kept what had been counted.
        Assert.Equal(first + FrameSeconds, watch.TimePassed, 4);
        // The watch is still running here, and Start then sets it back to zero.
        watch.Start();
        Assert.Equal(0, watch.TimePassed);
    }

    [Fact]
    public void ACameraShakeJoltsTheCameraForItsTimeAndTheRoadCameraTakesItBack()
    {
        Scene.Spawn("camera").Add<Camera>().SceneObject.Tag = Camera.MainTag;
        PlayDemo();
        var game = GameComponentBasicRunner.GetForPlayer(_player)!;
        var camera = Camera.Main!.Transform;

        // The road camera alone moves the camera smoothly, so a jolt shows as a change in its frame-to-frame step.
        float LargestJolt(int frames)
        {
            var largest = 0f;
            var last = camera.Position;
            Step();
            var step = camera.Position - last;
            for (var i = 0; i < frames; i++)
            {
                last = camera.Position;
                Step();
                var next = camera.Position - last;
                // Compares each frame's movement with the one before, so steady travel counts as
                // nothing: steps of 0.08, 0.08 and 0.3 along one line give 0.22.
                largest = MathF.Max(largest, Vector3.Distance(next, step));
                step = next;
            }
            return largest;
        }

        Assert.True(LargestJolt(10) < 0.02f);
        // The second round shows that a shake can be started again once one has run out.
        for (var round = 0; round < 2; round++)
        {
            game.AddCameraShake(magnitude: 0.5f, time: 0.3f);
            Assert.True(LargestJolt(10) > 0.1f, $"shake {round} did not move the camera");
            // The measurement above took 11 frames, about 0.18 s, so another 0.3 s is well past
            // the shake's end.
            Run(0.3f);
            Assert.True(LargestJolt(10) < 0.02f, $"shake {round} went on past its time");
        }
    }
}
