using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>A row or cell of the kit's lists, whose look is one of three animator states.</summary>
public class ListElement : Component
{
    public Label? title;
    public Label? subTitle;
    public Label? detail;
    public Animator? animator;
    public Image[] images = [];
    public int mainState;
    public int secondaryState;
    public int disabledState;
    public int extraAnimLayer = 1;
    public int[] extraAnims = [];
    public Button? mainButton;
    public Button? secondaryButton;

    /// <summary>Free for the owner, usually the element's index.</summary>
    [Transient]
    public int tag;

    [Transient]
    public System.Action<ListElement>? MainButtonClicked;

    [Transient]
    public System.Action<ListElement>? SecondaryButtonClicked;

    private int _nextState;

    private bool _noAnimatorReported;

    private State _state;

    public enum State
    {
        Main,
        Secondary,
        Disabled,
    }

    public State CurrentState
    {
        get => _state;
        set
        {
            _state = value;
            SetState(
                value switch
                {
                    State.Secondary => secondaryState,
                    State.Disabled => disabledState,
                    _ => mainState,
                }
            );
        }
    }

    /// <summary>Plays the state now, or on the first frame that the animator is ready.</summary>
    public void SetState(int stateHash)
    {
        if (animator is null)
        {
            ReportNoAnimator();
            return;
        }
        if (animator.IsReady)
        {
            animator.Play(stateHash, Animator.AnyLayer, 0);
            return;
        }
        _nextState = stateHash;
        Enabled = true;
    }

    public void PlayExtraAnim(int index)
    {
        if ((uint)index >= (uint)extraAnims.Length)
            throw new ArgumentOutOfRangeException(
                nameof(index),
                index,
                $"{SceneObject.Path}: the ListElement has {extraAnims.Length} extra animations."
            );
        if (animator is null)
            ReportNoAnimator();
        else
            animator.Play(extraAnims[index], extraAnimLayer);
    }

    public void MainButtonAction() => MainButtonClicked?.Invoke(this);

    public void SecondaryButtonAction() => SecondaryButtonClicked?.Invoke(this);

    protected override void OnCreate()
    {
        mainButton?.Clicked.Bind(this, static element => element.MainButtonAction());
        secondaryButton?.Clicked.Bind(this, static element => element.SecondaryButtonAction());
        Enabled = true;
    }

    // A row without its animator shows what each of its states would hide: both buttons, where it has two.
    private void ReportNoAnimator()
    {
        if (_noAnimatorReported || mainButton is null || secondaryButton is null)
            return;
        _noAnimatorReported = true;
        Log.Warning(
            // Rows are copies of one template, so the path alone does not tell them apart.
            $"{SceneObject.Path} (row {tag}{(title?.Text is { Length: > 0 } shown ? $", \"{shown}\"" : "")}): the "
                + "ListElement has no animator, so it cannot show its states (main, secondary, "
                + $"disabled) and shows both its buttons, {mainButton.SceneObject.Name} and "
                + $"{secondaryButton.SceneObject.Name}, at once."
        );
    }

    protected override void Tick()
    {
        if (_nextState != 0 && animator is not null)
        {
            if (!animator.IsReady)
                return;
            animator.Play(_nextState, Animator.AnyLayer, 0);
            _nextState = 0;
        }
        Enabled = false;
    }
}
