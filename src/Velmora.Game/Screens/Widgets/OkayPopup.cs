/*
 * Relays a press of its button as an event carrying the popup itself, listening from creation to
 * teardown; listeners run before the vibration is spawned, so they may already have asked for its
 * closing by then.
 */
namespace Vantor.Velmora;

/// <summary>A popup with one button; whoever listens to it closes it.</summary>
public class OkayPopup : BaseMenu
{
    public Button button = null!;
    public ReusableReference softVibration;
    public DesignerEvent<OkayPopup> OnOkayClickedEvent = new();

    protected virtual void OnOkayClicked()
    {
        OnOkayClickedEvent.Raise(this);
        softVibration.SpawnItem(Vector3.Zero, Transform);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked.Add(OnOkayClicked);
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        button.Clicked.Remove(OnOkayClicked);
    }
}
