/*
 * Starts the event that a subclass creates, then plays the label and the effects, and reports the
 * stop as complete last. StartNewEvent has already recorded and saved the event by the time the
 * effects play.
 */
namespace Vantor.Velmora;

/// <summary>A tile that starts a world event when the character stops on it.</summary>
public abstract class EventStarterTileBehaviour : TileBehaviour
{
    public AReusableItem[] effects = [];
    public LabelEffectParameters labelEffectParameters;

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        GameEventManager.Get(gc.Context).StartNewEvent(CreateEvent());
        if (MainMenuLabelEffectPlayerLocator.TryGet(gc.Context, out var labels))
            labels.PlayEffect(labelEffectParameters);
        foreach (var effect in effects)
            effect.Play();
        onStopActionComplete();
    }

    protected abstract GameEvent CreateEvent();
}
