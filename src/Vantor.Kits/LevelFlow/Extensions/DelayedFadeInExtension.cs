using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Keeps a part of the menu hidden and without input for a while, then fades it in.</summary>
public class DelayedFadeInExtension : Component, BaseMenu.IExtension
{
    public float delay = 2;
    public float fadeDuration = 0.25f;
    public UIGroup? group;

    private BaseMenu? _menu;

    public void Prepare(BaseMenu menu)
    {
        _menu = menu;
        if (group is null)
            return;
        group.Alpha = 0;
        group.Interactable = false;
        menu.ActionManager.DoAction((completed, _) => StartFade(completed), delay);
    }

    private void StartFade(bool delayCompleted)
    {
        if (!delayCompleted || _menu is null)
            return;
        _menu.ActionManager.DoRoutine(
            (progress, _) => group!.Alpha = progress,
            fadeDuration,
            (completed, _) =>
            {
                if (completed)
                    group!.Interactable = true;
            }
        );
    }
}
