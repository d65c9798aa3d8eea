namespace Vantor.Velmora.Content;

/// <summary>Fades the main screen's buttons out for as long as its menu is shown, to leave the view to the fight or the smith.</summary>
public sealed class ControlsAway : Component, BaseMenu.IExtension
{
    private const float FadeSeconds = 0.25f;

    private UIGroup[] _controls = [];

    public void Prepare(BaseMenu menu)
    {
        var main = GameComponent.Find(menu.MenuManager.Context)?.MainMenu;
        Transform?[] parts =
        [
            main?.rollButton.Transform,
            main?.Transform.FindDeep(nameof(MainScreenSlot.Left)),
            main?.Transform.FindDeep(nameof(MainScreenSlot.Right)),
            main?.Transform.FindDeep(nameof(MainScreenSlot.Low)),
            main?.gameEventCollection.Transform,
        ];
        _controls =
        [
            .. parts.OfType<Transform>().Select(part => part.Get<UIGroup>() ?? part.SceneObject.Add<UIGroup>()),
        ];
        FadeTo(0);
    }

    protected override void OnDeactivate() => FadeTo(1);

    private void FadeTo(float alpha)
    {
        foreach (var control in _controls.Where(control => control.IsAlive()))
            control.TweenAlpha(alpha, FadeSeconds);
    }
}
