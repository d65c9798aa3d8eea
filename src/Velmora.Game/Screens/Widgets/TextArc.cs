namespace Vantor.Velmora;

/// <summary>Bends the label on its object along a circle around the object's origin.</summary>
public sealed class TextArc : Component
{
    private const float RefreshSeconds = 0.05f;
    private const int CornersPerGlyph = 4;

    /// <summary>
    /// Whether to bend also where the game is not running, as in a preview. Components run here only while the game
    /// does, so the text is bent either way; the setting stays for the designs that give it.
    /// </summary>
    public bool apply_in_editor = true;
    public float radius = 100;
    public ArcBehavior behavior;

    /// <summary>Where the middle of a centred text lies, in degrees; 90 is the top.</summary>
    public float angle;
    public float start_angle;
    public float end_angle = 180;

    /// <summary>Set while the bending routine runs.</summary>
    public bool isAnimating;

    private ComponentRoutine? _bending;

    public enum ArcBehavior
    {
        /// <summary>The text keeps its spacing around <see cref="angle"/>.</summary>
        Centered,

        /// <summary>The characters are spread evenly, the first at <see cref="end_angle"/>.</summary>
        StartEnd,
    }

    protected override void OnActivate()
    {
        isAnimating = true;
        _bending = StartRoutine(KeepBent(Require<Label>()));
    }

    protected override void OnDeactivate()
    {
        isAnimating = false;
        StopRoutine(_bending);
    }

    private IEnumerator<FrameWait> KeepBent(Label label)
    {
        while (isAnimating)
        {
            Bend(label.EditGlyphs(), label.TextBounds.Center.X);
            yield return Wait.Seconds(RefreshSeconds);
        }
    }

    private void Bend(Span<Vertex> corners, float centerX)
    {
        var count = corners.Length / CornersPerGlyph;
        for (var i = 0; i < count; i++)
        {
            var glyph = corners.Slice(i * CornersPerGlyph, CornersPerGlyph);
            var foot = (glyph[0].Position + glyph[^1].Position) / 2;
            var degrees =
                behavior == ArcBehavior.StartEnd
                    ? MathX.Lerp(start_angle, end_angle, count == 1 ? 0 : (count - 1f - i) / (count - 1))
                    : angle - (foot.X - centerX) / radius * MathX.Rad2Deg;
            var upright = Quaternion.Euler(0, 0, degrees - 90);
            foreach (ref var corner in glyph)
                corner.Position = upright * (corner.Position - foot + radius * Vector3.Up);
        }
    }
}
