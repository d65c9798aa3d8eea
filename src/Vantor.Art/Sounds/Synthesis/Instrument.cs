namespace Vantor.Art;

/// <summary>A timbre: sine partials, each at a multiple of the pitch and dying away at its own rate a second.</summary>
public sealed record Instrument(params (float Ratio, float Level, float Decay)[] Partials)
{
    public static readonly Instrument Pure = new((1, 1, 6));
    public static readonly Instrument Marimba = new((1, 1, 6), (4, 0.3f, 22), (9.2f, 0.06f, 50)) { Release = 0.25f };
    public static readonly Instrument Bell = new((1, 1, 4), (2, 0.3f, 6), (3.01f, 0.18f, 9), (5.4f, 0.08f, 16))
    {
        Release = 0.4f,
    };
    public static readonly Instrument Metal = new(
        (1, 0.8f, 12),
        (1.47f, 0.5f, 15),
        (2.76f, 0.4f, 20),
        (4.1f, 0.25f, 28)
    )
    {
        Release = 0.15f,
    };
    public static readonly Instrument Wood = new((1, 1, 38), (2.6f, 0.4f, 70));
    public static readonly Instrument Pluck = new((1, 1, 4), (2, 0.45f, 7), (3, 0.22f, 11), (4, 0.1f, 16))
    {
        Release = 0.12f,
    };
    public static readonly Instrument Bass = new((1, 1, 2.5f), (2, 0.4f, 5), (3, 0.12f, 9)) { Attack = 0.008f };
    public static readonly Instrument Flute = new((1, 1, 0.7f), (2, 0.16f, 1), (3, 0.06f, 2))
    {
        Attack = 0.04f,
        Release = 0.1f,
        Vibrato = 0.004f,
    };
    public static readonly Instrument Horn = new(
        (1, 0.8f, 1),
        (2, 0.5f, 1.5f),
        (3, 0.33f, 2),
        (4, 0.2f, 3),
        (5, 0.1f, 4)
    )
    {
        Attack = 0.025f,
        Release = 0.12f,
        Vibrato = 0.003f,
    };
    public static readonly Instrument Pad = new((1, 0.6f, 0.3f), (1.004f, 0.4f, 0.3f), (2, 0.12f, 0.6f))
    {
        Attack = 0.35f,
        Release = 0.45f,
    };

    /// <summary>Seconds to reach full level.</summary>
    public float Attack { get; init; } = 0.003f;

    /// <summary>Seconds to fall silent after the note's end.</summary>
    public float Release { get; init; } = 0.04f;

    /// <summary>How far the pitch wavers, as a fraction of it.</summary>
    public float Vibrato { get; init; }
}
