/*
 * Shows one item as a card and flies it to its place. SetItem fills the card and must run before
 * MoveToPos, since it stores the menu whose ActionManager drives the flight. MoveToPos then starts
 * a routine that calls Step, which waits out the delay, interpolates the position and ends in
 * FinishMove; FinishMoveImmediately cuts the flight short.
 */
using System.Globalization;
using Vantor.Utilities;
using Vantor.VuvorIdovudEveze.Payment;

namespace Vantor.VuvorIdovudEveze.BoxOpening;

/// <summary>One card of a box opening: an item's picture and count that flies to its place.</summary>
public class BaseItemVisual : UIStates
{
    public Image icon = null!;
    public Label? countText;
    public string countFormat = "x{0}";
    public ReusableReference onFinishMoveEffect;

    private float _animStartTime = -1;

    private float _duration;

    private Vector3 _startPos;

    private Vector3 _moveTarget;

    private bool _isWaiting;

    private bool _animation;

    private BoxOpeningMenu? _menu;

    private RoutineManager.Routine _routine;

    private Action? _onFinish;

    [Transient]
    public ShopContent Item { get; private set; }

    public bool IsMoving => !_routine.IsFinished;

    public virtual void SetItem(BoxOpeningMenu menu, object? dataSource, ShopContent item, bool animation)
    {
        _menu = menu;
        icon.Sprite = item.item.Item.sprite;
        countText?.Text = string.IsNullOrEmpty(countFormat)
            ? item.count.ToString(CultureInfo.InvariantCulture)
            : DesignerFormat.Fill(this, nameof(countFormat), countFormat, item.count);
        (Item, _animation) = (item, animation);
        // A card used again may still be in flight; stopping the routine keeps it from moving
        // under its new item.
        _routine.Stop();
        ShowLook();
    }

    /// <summary>Flies to a local position after a delay, hidden while it waits, then calls back once.</summary>
    public void MoveToPos(Vector3 position, float delay, float duration, Action? onFinish)
    {
        (_duration, _moveTarget) = (duration, position);
        _animStartTime = Clock.UnscaledTime + delay;
        _startPos = Transform.LocalPosition;
        _routine.Stop();
        _onFinish = onFinish;
        Enabled = true;
        _isWaiting = delay > 0;
        SceneObject.SetActive(!_isWaiting);
        _routine = _menu!.ActionManager.DoRoutine((_, _) => Step());
    }

    /// <summary>Lands a moving card at once, without its callback; false when it was not moving.</summary>
    public bool FinishMoveImmediately()
    {
        if (!IsMoving)
            return false;
        // Runs before landing so that a card still waiting out its delay is made visible.
        ShowItem();
        FinishMove();
        return true;
    }

    public void ShowItem()
    {
        if (!_isWaiting)
            return;
        _isWaiting = false;
        SceneObject.SetActive(true);
        ShowLook();
    }

    public void FinishMove()
    {
        Transform.LocalPosition = _moveTarget;
        _animStartTime = -1;
        _routine.Stop();
        OnFinishMove();
    }

    protected virtual void OnFinishMove() => onFinishMoveEffect.SpawnItem(Transform.Position, null);

    private void Step()
    {
        // Negative during the delay. With a delay of 0.5 and a duration of 0.3, t is 0.1 at 0.6 s
        // after the call, a third of the way. A duration of zero lands as soon as t reaches 0, so
        // the division below never meets it.
        var t = Clock.UnscaledTime - _animStartTime;
        if (t >= _duration)
        {
            FinishMove();
            // Cleared before the call, so a callback that starts another move keeps the one it
            // passes.
            var onFinish = _onFinish;
            _onFinish = null;
            onFinish?.Invoke();
        }
        else if (t > 0)
        {
            ShowItem();
            Transform.LocalPosition = _startPos + ((_moveTarget - _startPos) * (t / _duration));
        }
    }

    private void ShowLook()
    {
        var state = _animation ? 1 : 0;
        if (state < states.Length)
            SetState(state);
    }
}
