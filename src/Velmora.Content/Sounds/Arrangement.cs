namespace Vantor.Velmora.Content;

/// <summary>How a tune is played: in which key, how fast and on what.</summary>
/// <param name="Transpose">Semitones from the written key.</param>
public sealed record Arrangement(
    int Transpose,
    float BeatsPerMinute,
    Instrument Lead,
    Instrument Answer,
    Instrument Chords
);
