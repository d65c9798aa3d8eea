/*
 * Tests haptic effects against a recording device that writes down what it is asked to do. The
 * constructor registers it as the IHapticsDevice before any effect plays, and the tests compare
 * its Calls with the expected texts. Spawn builds an advanced effect of the given type with a
 * duration of 0.55 seconds.
 */
using static Vantor.HapticAdvancedEffectReusable;

namespace Vantor.Tests;

public class HapticTests : EngineTest
{
    private readonly RecordingDevice _device = new();

    public HapticTests() => Services.Provide<IHapticsDevice>(_device);

    [Theory]
    [InlineData(HapticPreset.SoftImpact, "preset 8")]
    [InlineData(HapticPreset.None, "preset -1")]
    public void ABasicEffectPlaysItsPreset(HapticPreset preset, string expected)
    {
        var template = new SceneObject("Tap").Add(new HapticBasicEffectReusable { hapticType = preset });
        new ReusableReference(template).SpawnItem(Vector3.Zero, null);
        Assert.Equal([expected], _device.Calls);
    }

    [Fact]
    public void AContinuousEffectRepeatsForOneDurationOrUntilItIsHidden()
    {
        var effect = Spawn(HapticType.Continuous);
        effect.Play();
        effect.Play();
        Run(2);
        // Two Plays in a row still give the four pulses of a single duration, and none follow in
        // the rest of the two seconds.
        Assert.Equal(4, _device.Calls.Count);

        effect.Stop();
        effect.Play();
        Step();
        // Hiding the object ends the effect after its first pulse, and showing it again does not
        // resume it, so the total is 5.
        effect.SceneObject.SetActive(false);
        effect.SceneObject.SetActive(true);
        Run(2);
        Assert.Equal(5, _device.Calls.Count);
    }

    [Fact]
    public void TransientEffectsAreRecordedAndExpireInSilence()
    {
        var effect = Spawn(HapticType.Transient);
        effect.Play();
        effect.Play();
        // The second Play adds no second record. Once the effect has expired, the module switches
        // itself off.
        Assert.Single(TransientVibrationModule.Instance.Effects);

        Run(1);
        Assert.False(TransientVibrationModule.Instance.Enabled);
        Assert.Empty(_device.Calls);
    }

    [Fact]
    public void OverlappingConstantVibrationsShareOneRealTimeEnd()
    {
        Clock.Scale = 0;
        // Moves the clock away from zero, so that an end time passed by mistake would read 5.0 and
        // not 2.0.
        Run(3);
        var manager = new ContinuousEffectManager();
        // A Stop with nothing playing must neither reach the device nor count against the Plays
        // that follow.
        manager.Stop();
        manager.Play(1, 1, 2, HapticPreset.None);
        Run(0.5f);
        manager.Play(1, 1, 9, HapticPreset.None);
        manager.Stop();
        // The second Play asks for 9 but keeps the first one's end, 1.5 seconds away. With two
        // Plays open, one Stop sends no "stop"; the next one does.
        Assert.Equal(["constant 2.0", "constant 1.5"], _device.Calls);

        manager.Stop();
        Assert.Equal("stop", _device.Calls[^1]);
    }

    private static HapticAdvancedEffectReusable Spawn(HapticType type) =>
        Scene
            .Spawn("Rumble")
            .Add(
                new HapticAdvancedEffectReusable
                {
                    AndroidVibrationType = new() { hapticType = type, duration = 0.55f },
                }
            );

    private sealed class RecordingDevice : IHapticsDevice
    {
        public List<string> Calls { get; } = [];

        public void PlayPreset(int preset) => Calls.Add($"preset {preset}");

        /// <summary>
        /// One decimal is enough to hide the small error that whole frames leave in the remaining
        /// time.
        /// </summary>
        public void PlayConstant(float amplitude, float frequency, float duration) =>
            Calls.Add($"constant {duration:0.0}");

        public void StopAll() => Calls.Add("stop");

        /// <summary>
        /// Records nothing, so that Calls lists only playing and stopping.
        /// </summary>
        public void SetFallbackPreset(int preset) { }
    }
}
