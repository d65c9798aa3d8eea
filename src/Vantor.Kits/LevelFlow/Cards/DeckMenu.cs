using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>A hand of cards fanned on an arc: pick one up, drag it, and drop it on the game or back into the hand.</summary>
public partial class DeckMenu<T> : BaseMenu
    where T : Component
{
    /// <summary>How the cards are laid out and moved; its values all start at 0, which shows no card, and are to be set.</summary>
    public Animator cardAnimator;

    /// <summary>
    /// The node the cards lie under. It takes the pointer for the hand: a press on a card picks it up, a drag moves it
    /// and the release drops it, so the hand needs no routing of its own.
    /// </summary>
    public RectNode? cardParent;
    public bool drawEnabled = true;

    // The hooks below may be set on the menu's template: every copy of it carries the very same delegate, which
    // reaches the live hand through what it is handed rather than through the template.

    /// <summary>Asked where a held card is let go: true when the drop was used, which destroys the card; false, or no
    /// hook, puts it back in the hand.</summary>
    public Func<T, PointerEvent, bool>? handleCardDrop;

    /// <summary>Told of every move of the held card.</summary>
    public Action<T, PointerEvent>? handleDrag;

    /// <summary>Told of a card whose drop was used, before it is destroyed.</summary>
    public Action<DeckMenu<T>, T>? cardUsed;

    /// <summary>The card templates, by card id.</summary>
    public T[] cardReferences = [];

    private RectNode? _tr;

    private RectNode? _pointerTaken;

    private HashSet<string>? _namedFaults;

    private ExposedList<CardRef> _cards = new();

    private T? _selectedCard;

    private readonly List<Graphic> _hits = [];

    public int Count => _cards.Count;

    public T? SelectedCard => _selectedCard;

    /// <summary>The card at a place of the hand; the hand's spare room past its count holds none.</summary>
    public T this[int index] =>
        (uint)index < (uint)_cards.Count
            ? _cards.array[index].card
            : throw new ArgumentOutOfRangeException(
                nameof(index),
                index,
                $"The hand of {SceneObject.Path} holds {_cards.Count} cards."
            );

    /// <summary>Makes a card of one of <see cref="cardReferences"/> and adds it, as <see cref="AddCard(T, int)"/> does.</summary>
    public void AddCard(Vector3 localPosition, int cardID, int index)
    {
        if (!float.IsFinite(localPosition.X + localPosition.Y + localPosition.Z))
            throw new ArgumentOutOfRangeException(
                nameof(localPosition),
                localPosition,
                $"The hand of {SceneObject.Path} places a card at a finite position."
            );
        CheckIndex(index);
        if (!TryCreateCard(out var card, cardID))
            throw new ArgumentOutOfRangeException(
                nameof(cardID),
                cardID,
                $"The hand of {SceneObject.Path} makes cards of "
                    + (
                        cardReferences.Length == 0
                            ? "no kind (cardReferences is empty)."
                            : $"ids 0 to {cardReferences.Length - 1}."
                    )
            );
        card.Transform.LocalPosition = localPosition;
        AddCard(card, index);
    }

    /// <summary>Adds a card at <paramref name="index"/> (from 0 to the number of cards), or at the end when it is negative.</summary>
    public void AddCard(T card, int index)
    {
        ArgumentNullException.ThrowIfNull(card);
        CheckIndex(index);
        if (IndexOf(card) is var held and >= 0)
            throw new ArgumentException(
                $"The hand of {SceneObject.Path} holds {card.SceneObject.Name} already, at place {held}.",
                nameof(card)
            );
        var reference = new CardRef { card = card, rect = card.Transform as RectNode };
        if (index < 0)
            _cards.Add(reference);
        else
            _cards.Insert(index, reference);
        CheckLayout();
        card.Transform.SetParent(cardParent, keepWorldPose: false);
        card.Transform.LocalScale = new Vector3(cardAnimator.scaleFactor);
        cardAnimator.StartAnimation(this);
    }

    // A hand takes cards once it is a copy in the scene: the template's cards would lie in no scene and be drawn by
    // nobody, and every copy made afterwards would start with them.
    private void CheckIndex(int index)
    {
        CheckStanding(nameof(AddCard));
        if (SceneObject.IsTemplate)
            throw new InvalidOperationException(
                $"The hand {SceneObject.Path} is a template, never made into a copy; add cards to the hand the menu "
                    + "manager pushed, or to one made with Instantiate()."
            );
        if (index > _cards.Count)
            throw new ArgumentOutOfRangeException(
                nameof(index),
                index,
                $"The hand of {SceneObject.Path} holds {_cards.Count} cards: a card goes in at 0 to {_cards.Count}, or at "
                    + "the end for a negative index."
            );
    }

    public bool RemoveCard(T card)
    {
        ArgumentNullException.ThrowIfNull(card);
        CheckStanding(nameof(RemoveCard));
        var index = IndexOf(card);
        if (index < 0)
        {
            NameOthersCard(card);
            return false;
        }
        _cards.RemoveAt(index, keepInstance: false);
        cardAnimator.StartAnimation(this);
        return true;
    }

    // A destroyed hand draws nothing and its cards went with it: a card given it would lie in no scene, and one taken
    // from it was taken already.
    private void CheckStanding(string call)
    {
        if (IsDestroyed)
            throw new InvalidOperationException(
                $"The hand {SceneObject.Path} has been destroyed, and its cards with it, so {call} reaches nothing; "
                    + "use the hand that stands now."
            );
    }

    // A card already played answers false quietly; one that another hand holds is the game asking the wrong hand,
    // which is said once a hand.
    private void NameOthersCard(T card)
    {
        if (_othersCardNamed || card.FindInParents<DeckMenu<T>>() is not { } other || other == this)
            return;
        if (other.IndexOf(card) < 0)
            return;
        _othersCardNamed = true;
        Log.Warning(
            $"{SceneObject.Path}: RemoveCard was given {card.SceneObject.Name}, a card of the hand "
                + $"{other.SceneObject.Path}, so nothing was removed; remove it from that hand. This is said once a hand."
        );
    }

    private bool _othersCardNamed;

    public int IndexOf(T card)
    {
        for (var i = 0; i < _cards.Count; i++)
        {
            if (_cards.array[i].card == card)
                return i;
        }
        return -1;
    }

    public int IndexOf(SceneObject sceneObject)
    {
        for (var i = 0; i < _cards.Count; i++)
        {
            if (_cards.array[i].card.SceneObject == sceneObject)
                return i;
        }
        return -1;
    }

    public bool TryCreateCard(out T card, int cardID)
    {
        if (cardID < 0 || cardID >= cardReferences.Length)
        {
            card = null!;
            return false;
        }
        var template =
            cardReferences[cardID]
            ?? throw new InvalidOperationException(
                $"The hand of {SceneObject.Path} has no card template at cardReferences[{cardID}]."
            );
        card = template.Instantiate(cardParent);
        card.Transform.LocalScale = new Vector3(cardAnimator.scaleFactor);
        card.SceneObject.SetActive(true);
        return true;
    }

    /// <summary>Picks up the card under the pointer; nothing while the hand is moving.</summary>
    public bool TryHoldCard(PointerEvent pointer)
    {
        if (!drawEnabled || cardAnimator.Animating)
            return false;
        UIInput.HitTest(pointer.Position, _hits);
        foreach (var hit in _hits)
        {
            for (var node = hit.Transform; node is not null && node != cardParent; node = node.Parent)
            {
                var index = IndexOf(node.SceneObject);
                if (index < 0)
                    continue;
                _selectedCard = _cards.array[index].card;
                _selectedCard.Transform.MoveToLastSibling();
                RemoveCard(_selectedCard);
                return true;
            }
        }
        return false;
    }

    public bool MoveCard(PointerEvent pointer)
    {
        if (_selectedCard is null || cardParent is null || _tr is null)
            return false;
        var local = cardParent.ToLocal(_tr, pointer.Position);
        _selectedCard.Transform.LocalPosition = new Vector3(local.X, local.Y, cardAnimator.zOffset);
        handleDrag?.Invoke(_selectedCard, pointer);
        return true;
    }

    public void ReleaseCard(PointerEvent pointer)
    {
        if (_selectedCard is not { } card)
            return;
        _selectedCard = null;
        // A game's handler that throws is named: a drop it did not take puts the card back, and a card it took is
        // played all the same, so that neither leaves the card out of the hand and unplayed.
        bool used;
        try
        {
            used = handleCardDrop?.Invoke(card, pointer) == true;
        }
        catch (Exception fault)
        {
            HandlerFailed(fault, nameof(handleCardDrop), "the card goes back to the hand");
            used = false;
        }
        if (used)
        {
            try
            {
                cardUsed?.Invoke(this, card);
            }
            catch (Exception fault)
            {
                HandlerFailed(fault, nameof(cardUsed), "the card is played all the same");
            }
            card.SceneObject.Destroy();
            return;
        }
        AddCard(card, FindCardInsertPosition(card));
    }

    private void HandlerFailed(Exception fault, string handler, string outcome) =>
        Log.Write(
            new LogEntry(
                LogLevel.Error,
                $"{SceneObject.Path}: the hand's {handler} threw {fault.GetType().Name}: "
                    + $"{fault.Message.TrimEnd('.')}; {outcome}.\n{fault.StackTrace}",
                fault
            )
        );

    /// <summary>The slot left of the first card that lies further right than the held one.</summary>
    public int FindCardInsertPosition(Vector2 point) =>
        _selectedCard is null ? _cards.Count : FindCardInsertPosition(_selectedCard);

    protected override void OnCreate()
    {
        base.OnCreate();
        _tr = Transform as RectNode;
        TakePointer();
        foreach (var template in cardReferences)
            template?.SceneObject.SetActive(false);
    }

    // The hand takes the pointer through its card parent, which may be set after the hand is made.
    private void TakePointer()
    {
        if (cardParent is null || _pointerTaken == cardParent)
            return;
        _pointerTaken = cardParent;
        var tools = cardParent.SceneObject.Get<UIEditorTools>() ?? cardParent.SceneObject.Add<UIEditorTools>();
        tools.Add(
            new UIEditorTools.Tool("draw card")
            {
                rule = new UIEditorTools.ActivationRule(UIEditorTools.Mode.Press, -1),
                onPress = TryHoldCard,
                onDrag = MoveCard,
                onRelease = ReleaseCard,
            }
        );
    }

    // Read as a card comes in, so that the hand's values may be set in any order after it is made; each is named once.
    private void CheckLayout()
    {
        TakePointer();
        if (cardParent is null)
            NameOnce(
                "has no cardParent, the node its cards lie under and that takes the pointer, so its cards cannot be "
                    + "picked up"
            );
        if (cardAnimator.Mend() is { } broken)
            NameOnce($"has a cardAnimator whose {broken}");
        if (cardAnimator.scaleFactor == 0)
            NameOnce(
                "has a cardAnimator whose scaleFactor is 0, so its cards are drawn at no size; 1 draws them as their "
                    + "templates are"
            );
        if (cardAnimator.cardOffsets == Vector2.Zero)
            NameOnce(
                "has a cardAnimator whose cardOffsets are 0, so its cards lie on one point; (1, 1) lays them on the arc"
            );
    }

    private void NameOnce(string fault)
    {
        if ((_namedFaults ??= []).Add(fault))
            Log.Error($"{SceneObject.Path}: the DeckMenu {fault}.");
    }

    protected override void Tick()
    {
        base.Tick();
        cardAnimator.Tick(this);
    }

    private int FindCardInsertPosition(T held)
    {
        var x = held.Transform.LocalPosition.X;
        for (var i = 0; i < _cards.Count; i++)
        {
            if (_cards.array[i].card.Transform.LocalPosition.X > x)
                return i;
        }
        return _cards.Count;
    }

    /// <summary>A card of the hand, with the pose its present move started from.</summary>
    public struct CardRef
    {
        public T card;
        public Pose initial;
        public RectNode? rect;
    }
}
