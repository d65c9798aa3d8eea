namespace Vantor.Velmora;

/// <summary>A menu with two answers, of which one can be given each time it opens.</summary>
public abstract class TwoChoiceMenu : BaseMenu
{
    public ReusableReference softVibration;

    protected void OfferChoices(Button first, Action onFirst, Button second, Action onSecond)
    {
        Offer(first, onFirst);
        Offer(second, onSecond);

        void Offer(Button button, Action answer)
        {
            button.Interactable = true;
            button.Clicked.RemoveAll();
            button.Clicked.Add(() =>
            {
                answer();
                first.Interactable = second.Interactable = false;
                softVibration.SpawnItem(Vector3.Zero, Transform);
            });
        }
    }
}
