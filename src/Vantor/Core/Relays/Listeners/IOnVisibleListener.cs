namespace Vantor;

/// <summary>The listener of a <see cref="BecomeVisibleCallback"/>.</summary>
public interface IOnVisibleListener
{
    void OnBecomeVisible(BecomeVisibleCallback sender);

    void OnBecomeInvisible(BecomeVisibleCallback sender);
}
