/*
 * Builds sound effects for the tests in code, with silent clips whose sample count matches the
 * requested seconds, so no audio assets are needed.
 */
namespace Vantor.Tests;

internal static class EffectTemplates
{
    public static AudioClip Clip(string name, float seconds) =>
        new(name, seconds, () => new float[(int)(seconds * AudioClip.SampleRate)]);

    public static T Sound<T>(string name, float seconds)
        where T : AudioEffect, new()
    {
        var holder = new SceneObject(name);
        return holder.Add(new T { audioSource = holder.Add<SoundSource>(), startClips = [Clip("Start", seconds)] });
    }
}
