/*
 * Opens the bag popup on a click and animates the button around it. Prepare has to run before the
 * first click, because OpenBag takes both the context and the popup from the menu manager stored
 * there.
 */
namespace Vantor.Velmora;

/// <summary>The button that opens the bag.</summary>
public sealed class BagView : Component, BaseMenu.IExtension
{
    public Button button = null!;
    public Animator animator = null!;
    public int openAnimState;
    public int closeAnimState;
    public AudioEffect? openCloseAudio;

    private MenuManager _menuManager = null!;

    public void Prepare(BaseMenu menu) => _menuManager = menu.MenuManager;

    protected override void OnCreate() => button.Clicked.Add(OpenBag);

    private void OpenBag()
    {
        var context = _menuManager.Context;
        var popup = MenuConfiguration.GetConfigurationFromContext(context).bagPopupReference.GetMenuSafe(_menuManager);
        // The close animation goes along as a callback for the processor, while the open one
        // starts below without waiting for it.
        MenuManagerOrderedProcessor.Get(context).ShowUntilOkay(popup, () => Animate(closeAnimState));
        Animate(openAnimState);
    }

    private void Animate(int state)
    {
        animator.Play(state);
        openCloseAudio?.Play();
    }
}
