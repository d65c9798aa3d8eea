namespace Vantor.Art;

/// <summary>A sound written as tones and noises at times in seconds. Nothing is synthesised until it is first heard.</summary>
public sealed class Recipe
{
    private readonly List<Action<Synthesiser>> _voices = [];
    private float _length;

    /// <summary>A tone that slides from one frequency to another.</summary>
    public Recipe Slide(
        Instrument instrument,
        float fromHertz,
        float toHertz,
        float seconds,
        float at = 0f,
        float volume = 0.4f
    ) =>
        Add(
            at + seconds + instrument.Release,
            synth => synth.AddTone(instrument, fromHertz, toHertz, at, seconds, volume)
        );

    public Recipe Note(Instrument instrument, int note, float seconds, float at = 0f, float volume = 0.4f) =>
        Slide(instrument, Pitch.Hertz(note), Pitch.Hertz(note), seconds, at, volume);

    /// <summary>A line such as "C5 E5 G5 - . C5+G5": a note or chord a step, "-" holds the last, "." rests, "|" is ignored.</summary>
    public Recipe Notes(
        Instrument instrument,
        string line,
        float step,
        float at = 0f,
        float volume = 0.3f,
        int transpose = 0
    )
    {
        var steps = line.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "-" or ".")
                continue;

            var held = 1 + steps.Skip(i + 1).TakeWhile(next => next == "-").Count();
            foreach (var name in steps[i].Split('+'))
                Note(instrument, Pitch.Parse(name) + transpose, held * step, at + i * step, volume);
        }
        return this;
    }

    /// <summary>A burst of noise around a sliding frequency. <paramref name="swell"/> is the share spent fading in.</summary>
    public Recipe Noise(
        float fromHertz,
        float toHertz,
        float seconds,
        float at = 0f,
        float volume = 0.4f,
        float swell = 0.02f
    ) => Add(at + seconds, synth => synth.AddNoise(fromHertz, toHertz, at, seconds, volume, swell));

    /// <summary>A low knock, the weight in a blow or a landing.</summary>
    public Recipe Thump(float hertz, float at = 0f, float volume = 0.5f) =>
        Slide(Instrument.Pure, hertz, hertz / 3f, 0.11f, at, volume);

    /// <param name="name">The clip's name.</param>
    /// <param name="room">How much echo to add, from 0 to about 0.3.</param>
    public AudioClip ToClip(string name, float room = 0f)
    {
        var seconds = _length + (room > 0f ? Synthesiser.EchoTail : 0f);
        return new(
            name,
            seconds,
            () =>
            {
                var synth = new Synthesiser(seconds);
                _voices.ForEach(voice => voice(synth));
                return synth.Finish(room);
            }
        );
    }

    private Recipe Add(float end, Action<Synthesiser> voice)
    {
        _length = MathF.Max(_length, end);
        _voices.Add(voice);
        return this;
    }
}
