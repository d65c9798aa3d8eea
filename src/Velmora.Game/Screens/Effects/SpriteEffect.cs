namespace Vantor.Velmora;

/// <summary>A flying card with an item's icon and amount.</summary>
public sealed class SpriteEffect : Component
{
    public TransfromTweener transfromTweener = null!;
    public ContentView contentView = null!;

    public void UpdateView(Sprite? icon, int amount) => contentView.UpdateView(icon, amount, null);

    public void Play(Action<SpriteEffect>? onComplete) => transfromTweener.Play(_ => onComplete?.Invoke(this));
}
