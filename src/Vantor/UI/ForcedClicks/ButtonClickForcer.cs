namespace Vantor.Tutorial;

/// <summary>An overlay that lets taps through to one button only, until it has been clicked often enough.</summary>
public sealed class ButtonClickForcer : Component, IPointerClickHandler
{
    private const int NoAnimation = -1;

    public Canvas canvas = null!;
    public ButtonClickAnimation[] buttonClickAnimations = [];

    private Button? _button;
    private Action? _onClick;
    private int _leftRepeat;
    private int _defaultOrder;
    private int _index;

    /// <param name="button">The button to force.</param>
    /// <param name="onClick">Called once, after the last click.</param>
    /// <param name="descriptorIndex">Which animation shows; -1 for none.</param>
    /// <param name="repeatCount">How many clicks it takes.</param>
    /// <param name="orderLayerPlus1">Lies just over the button's canvas, not at its own order.</param>
    public void ForceButton(
        Button button,
        Action? onClick,
        int descriptorIndex = 0,
        int repeatCount = 1,
        bool orderLayerPlus1 = false
    )
    {
        SceneObject.SetActive(true);
        (_button, _onClick, _index, _leftRepeat) = (button, onClick, descriptorIndex, repeatCount);
        canvas.Camera = Camera.Main;
        canvas.SortOrder = orderLayerPlus1 && button.RectNode.Canvas is { } under ? under.SortOrder + 1 : _defaultOrder;
        SetEnabledTutorial(button, descriptorIndex);
    }

    public void SetEnabledTutorial(Button button, int index)
    {
        for (int i = 0; i < buttonClickAnimations.Length; i++)
        {
            buttonClickAnimations[i].SceneObject.SetActive(i == index);
            if (i == index)
                buttonClickAnimations[i].Apply(button);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_button is not { } button || !button.RectNode.Rect.Contains(ToLocal(button, pointer.Position)))
            return;

        button.Clicked.Raise();
        if (--_leftRepeat > 0)
            return;

        var onClick = _onClick;
        (_button, _onClick) = (null, null);
        SceneObject.SetActive(false);
        SetEnabledTutorial(button, NoAnimation);
        onClick?.Invoke();
    }

    public Vector2 ToLocal(Button button, Vector2 screenPosition)
    {
        button.RectNode.TryIntersect(canvas.ScreenRay(screenPosition), out var local);
        return local;
    }

    protected override void OnCreate()
    {
        _defaultOrder = canvas.SortOrder;
        SceneObject.SetActive(false);
    }

    protected override void LateTick()
    {
        if (_button.IsAlive())
            SetEnabledTutorial(_button, _index);
    }
}
