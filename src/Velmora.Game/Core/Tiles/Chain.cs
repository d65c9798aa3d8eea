/*
 * Shows or hides one chain: the initial state applies at once, while closing plays the animation
 * first and hides the chain when it is over.
 */
namespace Vantor.Velmora;

/// <summary>One of the chains that hold a tile shut.</summary>
public sealed class Chain : Component
{
    public Animator? animator;
    public int CloseAnimation;

    public bool IsVisible => SceneObject.ActiveSelf;

    public void SetInitialState(bool active) => SceneObject.SetActive(active);

    public async Task CloseWithAnimation()
    {
        if (!IsVisible)
            return;
        await animator.PlayToEnd(CloseAnimation);
        SceneObject.SetActive(false);
    }
}
