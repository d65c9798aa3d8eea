namespace Vantor.Effects;

/// <summary>Leaves a trail of a mesh renderer's mesh behind it as it moves.</summary>
public sealed class MeshRendererTrail : Component
{
    public MeshRenderer? target;

    /// <summary>Carried for designers; the trail's own time sets its length.</summary>
    public float delayTime;

    /// <summary>Drawn in place of the target's material when set.</summary>
    public Material? materialOverride;

    [Stored]
    private MeshTrail _renderData = new();

    public MeshTrail RenderData
    {
        get => _renderData;
        set => _renderData = value;
    }

    protected override void OnCreate()
    {
        if (target is not null)
            _renderData.Initialize(target.Mesh, materialOverride ?? target.Material);
    }

    protected override void LateTick()
    {
        if (!target.IsAlive())
            return;
        // Read where used, as a designer may change them at any time: a trail past its bounds would stall every frame
        // or keep every pose it was given.
        float seconds = Tuning.ReadWithin(
            this,
            "RenderData.time",
            _renderData.time,
            MeshTrail.DefaultTime,
            0,
            MeshTrail.MaxTime
        );
        int shadows = Tuning.ReadWithin(
            this,
            "RenderData.shadowCount",
            _renderData.shadowCount,
            MeshTrail.DefaultShadows,
            0,
            MeshTrail.MaxShadows
        );
        _renderData.Update(target.Transform.LocalToWorld, seconds, shadows);
    }
}
