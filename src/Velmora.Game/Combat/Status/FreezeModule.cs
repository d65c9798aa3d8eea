/*
 * A freeze consists of an end time, which IsFrozen compares with the clock, and a tween that calls
 * Reset when the time is up. Freeze starts both, stops the animator and shows the ice; Reset
 * restores the fighter, and ForceReset also cancels the tween. The property setters write base
 * stats and then have the fighter's stats updated.
 */
namespace Vantor.Velmora;

/// <summary>Stops a fighter's attacks and animation for a while, inside a block of ice.</summary>
public sealed class FreezeModule
{
    public float baseFreezeDuration = 1;

    private readonly VelmoraCharacter _character;
    private readonly SceneObject _freezeObj;
    private float _freezeResetTime;
    private Tween? _freezeSequence;

    public FreezeModule(BaseGameContext context, VelmoraCharacter character)
    {
        _character = character;
        _freezeObj = StatusMarker.Create(
            GameConfiguration.GetConfigurationFromContext(context).freezeObject,
            character
        );
        if (
            character.FindInChildren<CharacterVisual>() is { } look
            && StatusMarker.BoundsOf(look.SceneObject) is { } body
        )
        {
            // Fits the ice to the body's height: a body 3 high and ice 1.5 high double the scale.
            // Ice without meshes is measured by its world scale, and a fighter without a
            // measurable visual leaves the scale alone.
            float iceHeight = StatusMarker.BoundsOf(_freezeObj)?.Size.Y ?? _freezeObj.Transform.WorldScale.Y;
            _freezeObj.Transform.LocalScale *= body.Size.Y / iceHeight;
        }
    }

    public bool IsFrozen => Clock.Time < _freezeResetTime;

    public float FreezeChance
    {
        get => _character[StatType.FreezeChance];
        set => SetBaseStat(StatType.FreezeChance, value);
    }

    public float FreezeDuration
    {
        get => _character[StatType.FreezeDuration];
        set => SetBaseStat(StatType.FreezeDuration, value);
    }

    /// <summary>Freezes until that many seconds from now, even if a running freeze would have lasted longer.</summary>
    public void Freeze(float duration)
    {
        if (duration <= 0 || !_character.Alive)
            return;

        _freezeResetTime = Clock.Time + duration;
        // A tween left running would end the new freeze early: after 3 seconds begun at 0, a
        // freeze of 2 seconds begun at 2 has to last until 4, not 3.
        _freezeSequence?.Kill();
        _freezeSequence = Tween.Interval(duration).OnComplete(Reset).OwnedBy(_character);
        _character.animator.Speed = 0;
        ShowFreezeObject();
    }

    public void Reset()
    {
        _freezeResetTime = 0;
        _character.animator.Speed = 1;
        HideFreezeObject();
    }

    public void ForceReset()
    {
        // Without this, the pending tween could still call Reset during a later freeze.
        _freezeSequence?.Kill();
        _freezeSequence = null;
        Reset();
    }

    public void ShowFreezeObject() => _freezeObj.SetActive(true);

    public void HideFreezeObject() => _freezeObj.SetActive(false);

    private void SetBaseStat(StatType stat, float value)
    {
        if (MathX.Approximately(value, _character[stat]))
            return;
        _character.RunTimeStatManager.baseStats.Set(stat, value);
        VelmoraCharacter.UpdateStats(_character);
    }
}
