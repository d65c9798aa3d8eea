/*
 * Redraws a stat view when the hero's stats change or a world has loaded. A loaded world runs the
 * whole of ObserveAndUpdate, which unsubscribes and subscribes again and so moves the stat handler
 * to the current hero.
 */
namespace Vantor.Velmora;

/// <summary>A view of the hero's stats.</summary>
public abstract class CharacterStatView : TimedHudView
{
    private GameComponent.Data? _board;
    private VelmoraCharacter? _observed;

    public VelmoraCharacter? Character => _board?.Character;

    protected abstract void Show(VelmoraCharacter character);

    protected override void FetchSources() => _board = GameComponent.Find(Context);

    protected override void Subscribe()
    {
        _board?.OnWorldLoadedEvent += ObserveAndUpdate;
        // Remembered because Character may return another hero by the time Unsubscribe runs, and
        // the handler must come off the one it was added to.
        _observed = Character;
        _observed?.OnStatChangedEvent.Add(OnStatChanged);
    }

    protected override void Unsubscribe()
    {
        _board?.OnWorldLoadedEvent -= ObserveAndUpdate;
        _observed?.OnStatChangedEvent.Remove(OnStatChanged);
    }

    protected sealed override void Show()
    {
        if (Character is { } character)
            Show(character);
    }

    private void OnStatChanged(VelmoraCharacter character) => OnValueChanged();
}
