/*
 * Takes a box from Hidden through Digged to Claimed. The box only reports its click; BankHeistMenu
 * sets the later states and reads them back to count the loot.
 */
namespace Vantor.Velmora;

/// <summary>One deposit box.</summary>
public sealed class BankHeistItem : Component
{
    private const float FindSoundDelay = 0.2f;
    private const float WinEffectDelay = 0.25f;

    public UIStates states = null!;
    public Button button = null!;
    public Image icon = null!;
    public AReusableItem audioEffect = null!;
    public AReusableItem winEffect = null!;

    private DigTreasureData _data;
    private Action<DigTreasureData> _onClick = null!;

    /// <summary>
    /// The values are passed to UIStates as numbers, so their order must match the states set up
    /// there.
    /// </summary>
    public enum States
    {
        Hidden,
        Digged,
        Claimed,
    }

    public void Prepare(DigTreasureData data, Action<DigTreasureData> onClick)
    {
        (_data, _onClick) = (data, onClick);
        SetState(States.Hidden);
        icon.Sprite = data.boxIcon;
        button.Rebind(OnClick);
        // A click switches the button off, so a box prepared again has to be switched on.
        button.Interactable = true;
    }

    public States GetState() => (States)states.CurrentState;

    public int GetContentIndex() => _data.contentIndex;

    public void SetState(States state)
    {
        states.SetState((int)state);
        if (state == States.Claimed)
            states.DoAction((_, _) => winEffect.Play(), WinEffectDelay);
    }

    private void OnClick()
    {
        // Switched off before the callback, so that one box cannot be reported twice by quick
        // clicks.
        button.Interactable = false;
        _onClick(_data);
        states.DoAction((_, _) => audioEffect.Play(), FindSoundDelay);
    }
}
