using System.Diagnostics.CodeAnalysis;

namespace Vantor.IdleGame;

/// <summary>An object of the 3D scene that the player can tap, through the level's <see cref="ClickControls"/>.</summary>
public abstract class AClickable : Component
{
    public const string c_tag = "ClickableUnit";

    /// <summary>Registered with the click controls while set; apart from whether the component itself is enabled.</summary>
    [Stored]
    private bool enabled = true;

    private BaseLevelPlayer? _player;

    private ClickControls? _controls;

    /// <summary>Raised by the default click handling.</summary>
    public event Action<AClickable>? onClick;

    public BaseLevelPlayer? Player => _player;

    public new virtual bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (_player is not null)
                UpdateRegistration();
        }
    }

    /// <summary>The clickable of type T on the collider's object, when it belongs to that level and still exists.</summary>
    public static bool TryGet<T>(Collider3D collider, LevelPlayer player, [NotNullWhen(true)] out T? clickable)
        where T : AClickable
    {
        clickable = collider.SceneObject.Get<T>();
        if (clickable.IsAlive() && clickable._player == player)
            return true;
        clickable = null;
        return false;
    }

    public virtual void HandlePointerDown() { }

    public virtual void HandleClick() => onClick?.Invoke(this);

    public virtual void HandlePointerUp() { }

    protected override void OnCreate() => SceneObject.Tag = c_tag;

    protected override void OnBegin()
    {
        _player = Transform.Root.SceneObject.Get<BaseLevelPlayer>();
        NameFaults();
        if (enabled)
            UpdateRegistration();
    }

    // What keeps every tap from it: no level, a level without its click controls, or a collider the ray passes by.
    private void NameFaults()
    {
        if (_player is null)
            Log.Error(
                $"{SceneObject.Path}: the {GetType().Name} is in no level (no BaseLevelPlayer at its root), so no tap "
                    + "reaches it."
            );
        else if (ClickControls.Get(_player) is null && !_player.TryGetExtra(NoControlsKey, out bool _))
        {
            _player.SetExtra(NoControlsKey, true);
            Log.Error(
                $"Level '{_player.LevelName}': {SceneObject.Path} is a {GetType().Name}, but the level has no "
                    + "ClickControls, so no tap reaches its clickables. The level starts its ClickControls: put them "
                    + "in a level component's template, beside a full-screen hit area."
            );
        }
        var colliders = SceneObject.GetAll<Collider3D>();
        if (colliders.Count > 0 && colliders.All(collider => collider.IsTrigger))
            Log.Error(
                $"{SceneObject.Path}: the {GetType().Name}'s colliders are all triggers, which the taps' ray passes "
                    + "by; give it a collider that is not a trigger."
            );
    }

    private const string NoControlsKey = "clckCntrl-none-named";

    // A destroyed clickable must leave the controls, or the near-miss search would keep finding it.
    protected override void OnTeardown() => _controls?.UnRegister(this);

    private void UpdateRegistration()
    {
        _controls ??= _player is null ? null : ClickControls.Get(_player);
        if (enabled)
            _controls?.Register(this);
        else
            _controls?.UnRegister(this);
    }
}
