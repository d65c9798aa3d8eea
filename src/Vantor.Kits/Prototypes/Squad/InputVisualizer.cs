namespace Vantor.Game;

/// <summary>A marker on the ground that shows where the squad is being steered.</summary>
public sealed class InputVisualizer : Component
{
    /// <summary>Inputs below this squared length count as resting.</summary>
    public const float MinInputSquared = 0.005f;

    public Renderer visual = null!;
    public float radius = 3;
    public float yOffset;

    /// <summary>Shows the marker at <paramref name="center"/> pushed out along the input, or hides it at rest.</summary>
    public void UpdateVisual(Vector3 center, Vector3 worldInput)
    {
        if (Tuning.Missing(visual, this, nameof(visual), "it shows no marker"))
            return;
        var shown = worldInput.LengthSquared() >= MinInputSquared;
        visual.Enabled = shown;
        if (shown)
            visual.Transform.Position = center + (worldInput * radius) + new Vector3(0, yOffset, 0);
    }

    // Named once, where a bare one threw as it woke.
    protected override void OnCreate()
    {
        if (!Tuning.Missing(visual, this, nameof(visual), "it shows no marker"))
            visual.Enabled = false;
    }
}
