namespace Vantor.Velmora;

/// <summary>The cover of one cell of the dig site.</summary>
public sealed class DigTreasureCell : Component
{
    public Image cellImage = null!;
    public Button button = null!;
    public ParticleEffect? digVfx;
    public ParticleEffect? openVfx;

    public bool IsOpen { get; private set; }

    public void Initialize(Int2 coordinate, Action<Int2> onCellTapped)
    {
        IsOpen = false;
        button.Rebind(() => onCellTapped(coordinate));
    }

    public void SetCellVisibility(bool visible) => (cellImage.Enabled, IsOpen) = (visible, !visible);

    public void Dig()
    {
        SetCellVisibility(false);
        digVfx?.Play();
    }

    /// <summary>Crumbles by itself, as when its floor is left.</summary>
    public async Task Open(float delay)
    {
        if (delay > 0)
            await Wait.Seconds(delay, TeardownToken);
        SetCellVisibility(false);
        openVfx?.Play();
    }
}
