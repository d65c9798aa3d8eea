/*
 * Gives outside code indexed access to the parts of an entry and tells it which entry and slot was
 * clicked. OnCreate hands each button slot its index and this item; a click then runs from the
 * engine button through ButtonAction to the handlers of OnClick. States come from the base
 * classes, while extra animations play on a layer of their own choosing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>A general list entry, whose texts, images, effects and buttons are addressed by index.</summary>
public class UIItem : UIStates
{
    public Label[] texts = [];
    public Label[] richTexts = [];
    public Image[] images = [];
    public AReusableItem[] effects = [];
    public Component[] extraReferences = [];
    public int extraAnimLayer = 1;
    public int[] extraAnims = [];
    public Button[] buttons = [];

    /// <summary>Free for the owner's use, such as the index of the data shown.</summary>
    [Transient]
    public int tag;

    public bool ActiveSelf
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public static bool TryGet<T>(T[]? array, int index, [NotNullWhen(true)] out T? found)
        where T : class
    {
        // A null array makes the comparison false, so it gives null as an index past the end does.
        // A negative index passes the comparison and throws.
        found = index < array?.Length ? array[index] : null;
        return found is not null;
    }

    public bool TryGetText(int index, [NotNullWhen(true)] out Label? text) => TryGet(texts, index, out text);

    public bool TryGetRichText(int index, [NotNullWhen(true)] out Label? text) => TryGet(richTexts, index, out text);

    public bool TryGetImage(int index, [NotNullWhen(true)] out Image? image) => TryGet(images, index, out image);

    public bool TryGetEffect(int index, [NotNullWhen(true)] out AReusableItem? effect) =>
        TryGet(effects, index, out effect);

    /// <summary>
    /// Leaves CurrentStateHash as it is. With no animator the index is not even looked up; with
    /// one, an index outside extraAnims throws.
    /// </summary>
    public void PlayExtraAnim(int index, float normalizedTime = 0) =>
        animator?.Play(extraAnims[index], extraAnimLayer, normalizedTime);

    protected override void OnCreate()
    {
        // Lets the base Tick run at least once; it turns the component off again when nothing is
        // pending.
        Enabled = true;
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].Initialize(i, this);
    }

    /// <summary>A button slot, whose clicks name the entry and the slot.</summary>
    public sealed class Button
    {
        /// <summary>
        /// May be null: the slot keeps its index, so the slots after it do not shift, but no click
        /// reaches it.
        /// </summary>
        public Engine.Button? button;

        private UIItem _item = null!;
        private int _index;

        public event Action<UIItem, int>? OnClick;

        public void Initialize(int index, UIItem item)
        {
            (_index, _item) = (index, item);
            button?.Clicked.Add(ButtonAction);
        }

        public void ButtonAction() => OnClick?.Invoke(_item, _index);

        /// <summary>
        /// Assigning replaces every handler at once, so an entry that is reused does not call its
        /// former owner; null leaves none. The link to the engine button stays.
        /// </summary>
        public void ClearAndSetOnClick(Action<UIItem, int>? action) => OnClick = action;
    }
}
