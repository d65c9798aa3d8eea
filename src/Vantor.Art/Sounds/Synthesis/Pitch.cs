namespace Vantor.Art;

/// <summary>Notes as numbers of semitones, with middle C at 60.</summary>
public static class Pitch
{
    private const string Letters = "C D EF G A B";

    public static float Hertz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Reads names like "C4", "F#5" and "Bb3".</summary>
    public static int Parse(string name)
    {
        if (name is not [>= 'A' and <= 'G', .. ("" or "#" or "b") and var accidental, >= '0' and <= '9'])
            throw new FormatException($"\"{name}\" is not a note like C4 or F#5.");

        var shift = accidental switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        return (name[^1] - '0' + 1) * 12 + Letters.IndexOf(name[0]) + shift;
    }
}
