/*
 * Holds camera shakes to their size, rhythm and end, both as bare CameraShake objects added to the
 * level's CameraManager and as CameraShakeEffect components. PlayWithCamera comes before any
 * shake, as it makes the main camera and starts the level; SpawnShake then hangs an effect under
 * the player. What a shake does is read from the offsets a RecordingCamera notes, from the scene
 * camera's position, or from EffectParameters given to UpdateEffect by hand.
 */
using Vantor.Core.Components;
using Vantor.Effects;

namespace Vantor.Kits.Tests;

public sealed class CameraShakeTests : LevelTest
{
    private Camera _scene = null!;

    private void PlayWithCamera(Quaternion turn)
    {
        _scene = Scene.Spawn("main").Add<Camera>();
        _scene.SceneObject.Tag = Camera.MainTag;
        _scene.Transform.Rotation = turn;
        Play();
    }

    private CameraShakeEffect SpawnShake(Action<CameraShake>? shape = null)
    {
        // Shaped before it is parented, so the effect enters the level with its data already set.
        var effect = new SceneObject("shake").Add<CameraShakeEffect>();
        shape?.Invoke(effect.data);
        effect.Transform.SetParent(Player.Transform, keepWorldPose: false);
        return effect;
    }

    [Fact]
    public void AtAQuarterCycleAFlatShakeOffsetsTheCameraByItsAmplitudeTurnedByTheCamera()
    {
        var turn = Quaternion.Euler(0, 90, 0);
        PlayWithCamera(turn);
        var camera = new RecordingCamera(_scene);
        CameraManager.Get(Player).Activate(camera);
        // Both keys hold 1 with flat tangents, so the amplitude stays 1 and only the wave shapes
        // the offset. At 8 Hz a cycle lasts 1/8 second, so the 1/32 second stepped below is the
        // quarter where a sine peaks.
        var effect = SpawnShake(shake =>
            shake.amplitudeOverTime = new([new Keyframe(0, 1, 0, 0), new Keyframe(1, 1, 0, 0)])
        );

        effect.Play();
        Step(1, seconds: 1f / 32);

        var expected = turn * Vector3.UnitX;
        Assert.True(Vector3.Distance(expected, camera.Offsets[^1]) < 1e-5f, $"{camera.Offsets[^1]}");
        Assert.True(effect.IsActive);
    }

    [Fact]
    public void ADefaultShakeSwingsTheLevelCameraAtEightHertzForHalfASecondAndEndsAtRest()
    {
        var cameraId = layout.Add(
            new BasicCameraComponent(),
            new BasicCameraComponent.Data
            {
                activateOnStart = true,
                data = new() { offset = new(new Vector3(0, 0, -10), Quaternion.Identity) },
            }
        );
        PlayWithCamera(Quaternion.Identity);
        Live<BasicCameraComponent.Data>(cameraId).TeleportToTarget();
        Step();
        var rest = _scene.Transform.Position;
        var effect = SpawnShake();

        effect.Play();
        var xs = new List<float>();
        while (effect.IsActive)
        {
            // Half a second at 240 steps a second is 120 samples, so 200 leaves room and keeps a
            // shake that never ends from hanging the test.
            Assert.True(xs.Count < 200, "The shake did not end.");
            Step(1, seconds: 1f / 240);
            xs.Add(_scene.Transform.Position.X - rest.X);
        }
        Step();

        // Eight cycles a second for half a second make 4 cycles with 2 sign changes each, so 8;
        // one either way allows for the ends.
        var crossings = xs.Zip(xs.Skip(1)).Count(pair => MathF.Sign(pair.First) != MathF.Sign(pair.Second));
        Assert.InRange(crossings, 7, 9);
        Assert.True(xs.Max() > 0.5f);
        Assert.All(xs, x => Assert.False(float.IsNaN(x)));
        Assert.True(Vector3.Distance(rest, _scene.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void AShakeOfNoTimeAskedInTheInstantItStartedEndsWithoutMovingTheCamera()
    {
        PlayWithCamera(Quaternion.Identity);
        var shake = new CameraShake { time = 0, cameraSpace = false };
        shake.AddTo(CameraManager.Get(Player));
        var parameters = new CameraManager.EffectParameters(new CameraManager.CameraData(), null!);

        // No step has run, so elapsed and total time are both 0 and their quotient would be NaN.
        // The shake must end here and leave the offset at zero.
        Assert.False(shake.UpdateEffect(ref parameters));
        Assert.Equal(Vector3.Zero, parameters.data.offset.position);
        Assert.False(shake.IsPlaying);
    }

    [Fact]
    public void OutsideALevelNothingPlaysAndStopBeforeAnyPlayDoesNothing()
    {
        PlayWithCamera(Quaternion.Identity);
        var loose = Scene.Spawn("loose").Add<CameraShakeEffect>();

        loose.Stop();
        loose.Play();
        Step();

        Assert.False(loose.IsActive);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    public void JustPastItsTimeAShakeEndsAndAZeroTimeEndsAtOnceWithoutNaN(float time)
    {
        PlayWithCamera(Quaternion.Identity);
        var camera = new RecordingCamera(_scene);
        var manager = CameraManager.Get(Player);
        manager.Activate(camera);
        var shake = new CameraShake { time = time };
        shake.AddTo(manager);
        var parameters = new CameraManager.EffectParameters(new(), camera);

        // No time has passed yet, so a 0.05 second shake is still running; one of time 0 would
        // already end here and is left to the step.
        if (time > 0)
            Assert.True(shake.UpdateEffect(ref parameters));
        Step(1, seconds: time + 0.001f);

        Assert.False(shake.IsPlaying);
        Assert.All(camera.Offsets, offset => Assert.Equal(Vector3.Zero, offset));
        Assert.False(shake.UpdateEffect(ref parameters));
        Assert.False(float.IsNaN(parameters.data.offset.position.X));
    }

    private sealed class RecordingCamera(Camera scene) : CameraManager.ICamera
    {
        public List<Vector3> Offsets { get; } = [];
        public string Title => "recording";
        public int Priority => 1;
        public CameraManager.CameraData Data { get; } = new();
        public Camera? CameraToUpdate => scene;

        public void Activated() { }

        public void Deactivated() { }

        /// <summary>
        /// Only notes the offset it is handed and doesn't move the scene camera, so the tests read
        /// the shake from the list.
        /// </summary>
        public void UpdateCamera(CameraManager.CameraData data) => Offsets.Add(data.offset.position);

        public Pose GetCameraPose(CameraManager.CameraData data) => Pose.Identity;

        public void TeleportToTarget() { }
    }
}
