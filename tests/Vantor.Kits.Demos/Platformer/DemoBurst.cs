/*
 * Plays a flash for a set time: OnPlay activates the object and may start the camera shake, Tick
 * turns Age into scale and alpha, and Stop deactivates the object when the time is up.
 */
namespace Vantor.Kits.Demos;

/// <summary>A pooled flash that grows and fades, and may shake the level's side camera as it goes off.</summary>
public sealed class DemoBurst : AReusableItem
{
    public SpriteRenderer sprite = null!;
    public float seconds = 0.4f;
    public float growth = 1.6f;
    public bool shakeCamera;

    [Transient]
    private Vector3 _scale;

    [Transient]
    private bool _playing;

    public override bool IsActive => _playing;

    public override void Stop()
    {
        _playing = false;
        SceneObject.SetActive(false);
    }

    public override void StopImmediately() => Stop();

    protected override void OnCreate() => SceneObject.SetActive(false);

    protected override void OnPlay()
    {
        _playing = true;
        SceneObject.SetActive(true);
        _scale = Transform.LocalScale;
        if (shakeCamera && Scene.Find<LevelPlayer>() is { } level)
            level
                .AllComponentsOfType<Vantor.Platformer.Camera2DShake.Data>()
                .FirstOrDefault()
                ?.HandleInput(null, Vantor.Platformer.Camera2DShake.Inputs.Start, null);
    }

    protected override void Tick()
    {
        var t = Math.Clamp(Age / seconds, 0, 1);
        // With growth 1.6 the scale runs from 1 to 1.6 and stands at 1.3 half way.
        sprite.Transform.LocalScale = Vector3.One * (1 + (growth - 1) * t);
        // Squaring t holds the flash bright early on: at half time alpha is still 0.75.
        sprite.Color = Color.White with { A = 1 - t * t };
        if (t >= 1)
            Stop();
    }
}
