/*
 * Checks a DeckMenu hand: where its cards lie, what dragging and dropping them does, and which
 * calls it refuses. Hand builds a working deck in the interface root, Deal fills the shared one
 * and waits for its layout to settle, and Drag then plays a card through the pointer. A drop goes
 * first to handleCardDrop, which accepts or refuses it, and an accepted card leaves the hand and
 * is passed to cardUsed. The wait matters, since a press during a relayout picks nothing.
 */
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Tests.LevelFlow;

public sealed class DeckMenuTests : InterfaceTest
{
    private readonly DeckMenu<Image> _deck;

    public DeckMenuTests() => _deck = Hand("Deck");

    /// <summary>
    /// Builds a hand with one card template, so 0 is its one valid card id. The animator's scale
    /// and offsets are set because a hand left with zeros logs errors, and its 0.2 second duration
    /// is what the 0.3 second runs in the tests outlast.
    /// </summary>
    private DeckMenu<Image> Hand(string name)
    {
        var menu = RectNode.Create(name, Root);
        menu.Stretch();
        var hand = RectNode.Create("Hand", menu);
        hand.Stretch();
        var template = RectNode.Create("Card", hand);
        template.SizeDelta = new Vector2(60, 90);
        var card = template.SceneObject.Add<Image>();
        return menu.SceneObject.Add(
            new DeckMenu<Image>
            {
                stayOpenOnCreate = true,
                cardParent = hand,
                cardReferences = [card],
                cardAnimator = new()
                {
                    duration = 0.2f,
                    focalOffset = 1000,
                    maxWidth = 500,
                    maxCardDistance = 100,
                    cardOffsets = Vector2.One,
                    scaleFactor = 1,
                },
            }
        );
    }

    /// <summary>
    /// The step is the smaller of maxCardDistance and maxWidth / (count - 1), divided by
    /// focalOffset. Two cards: 100 / 1000 = 0.1. Ten cards: 500 / 9 is about 55.6, below 100, so
    /// about 0.056. One card has no neighbour and a step of 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.1f)]
    [InlineData(10, 500f / 9 / 1000)]
    public void CardsStandOnTheArcAsFarApartAsTheWidthAllows(int count, float step)
    {
        Deal(count);
        // Negated so that the angles rise from the first card to the last.
        var angles = Enumerable.Range(0, count).Select(i => -TurnAboutZ(_deck[i])).ToArray();

        // The fan is centred on zero: two cards 0.1 apart stand at -0.05 and 0.05.
        Assert.Equal(-(count - 1) * step / 2, angles[0], 4);
        for (var i = 1; i < count; i++)
            Assert.Equal(step, angles[i] - angles[i - 1], 4);
        Assert.True(count > 1 || _deck[0].Transform.LocalPosition == Vector3.Zero);
    }

    [Fact]
    public void ARefusedDropReturnsTheCardToTheSlotOfItsPlace()
    {
        Deal(3);
        _deck.handleCardDrop = (_, _) => false;
        var first = _deck[0];
        var left = PointerProbe.FindPoint((RectNode)first.Transform)!.Value;

        // Three cards lie about 100 apart, so 400 to the right carries the first past both others.
        // The refused card therefore settles in the last slot, index 2, and not back in the one it
        // came from.
        Drag(left, left + new Vector2(400, 0), release: true);
        Run(0.3f);

        Assert.Equal(3, _deck.Count);
        Assert.Same(first, _deck[2]);
        // The hand's spare room past its count holds no card to hand out.
        Assert.Throws<ArgumentOutOfRangeException>(() => _deck[3]);
    }

    // A game's handler that throws is named, and the card is neither lost nor left unplayed.
    [Theory]
    [InlineData("handleCardDrop", 3)]
    [InlineData("cardUsed", 2)]
    public void AHandlerOfTheGamesOwnThatThrowsLosesNoCard(string handler, int left)
    {
        Deal(3);
        // A throw here counts as a refusal, so all 3 cards stay. A throw in cardUsed comes after
        // the drop was accepted, so that card is gone and 2 remain.
        _deck.handleCardDrop =
            handler == "handleCardDrop"
                ? (_, _) => throw new InvalidOperationException("The table is full.")
                : (_, _) => true;
        if (handler == "cardUsed")
            _deck.cardUsed = (_, _) => throw new InvalidOperationException("The table is full.");
        var point = PointerProbe.FindPoint((RectNode)_deck[0].Transform)!.Value;

        Drag(point, point + new Vector2(0, 200), release: true);
        Run(0.3f);

        Assert.Equal(left, _deck.Count);
        ExpectError($"the hand's {handler} threw InvalidOperationException: The table is full; the card");
    }

    [Fact]
    public void AUsedDropTakesTheCardAndAPressDuringARelayoutPicksNothing()
    {
        Deal(2);
        Image? used = null;
        _deck.handleCardDrop = (_, _) => true;
        _deck.cardUsed = (_, card) => used = card;
        // Starts a relayout, and no time is run before the drag below, so that press falls inside
        // it and must pick nothing. The same gesture after 0.3 seconds plays the card.
        _deck.AddCard(Vector3.Zero, 0, -1);
        var point = PointerProbe.FindPoint((RectNode)_deck[1].Transform)!.Value;
        Drag(point, point + new Vector2(0, 200));
        Assert.Null(used);

        Run(0.3f);
        var middle = _deck[1];
        point = PointerProbe.FindPoint((RectNode)middle.Transform)!.Value;
        Drag(point, point + new Vector2(0, 200));

        Assert.Same(middle, used);
        Assert.Equal(2, _deck.Count);
    }

    [Fact]
    public void RemovingAnotherHandsCardRemovesNothingAndIsSaidOnceWhereAPlayedCardIsQuiet()
    {
        Deal(2);
        var other = Hand("Other deck");
        other.AddCard(Vector3.Zero, 0, -1);
        var played = _deck[0];
        // The second call with a card already played answers false without a warning, so callers
        // may remove a card twice.
        Assert.True(_deck.RemoveCard(played));
        Assert.False(_deck.RemoveCard(played));
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);

        // Asked twice to show that the warning is given once. Both hands keep their card.
        Assert.False(_deck.RemoveCard(other[0]));
        Assert.False(_deck.RemoveCard(other[0]));
        Assert.Equal((1, 1), (_deck.Count, other.Count));
        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains("/Deck: RemoveCard was given Card, a card of the hand ", line.Message);
        Assert.Contains("/Other deck, so nothing was removed", line.Message);
    }

    [Fact]
    public void ACardOfAKindTheHandLacksOrAPlaceBeyondItsCardsIsRefusedAtTheCall()
    {
        Deal(2);

        var kind = Assert.Throws<ArgumentOutOfRangeException>(() => _deck.AddCard(Vector3.Zero, 5, -1));
        Assert.Equal("cardID", kind.ParamName);
        Assert.Contains("/Deck makes cards of ids 0 to 0.", kind.Message);
        // With 2 cards, places 0 to 2 are valid, 2 being the end, so 3 is the first one refused.
        // The -1 used elsewhere is accepted too.
        var place = Assert.Throws<ArgumentOutOfRangeException>(() => _deck.AddCard(Vector3.Zero, 0, 3));
        Assert.Equal("index", place.ParamName);
        Assert.Contains("holds 2 cards: a card goes in at 0 to 2", place.Message);
        var nowhere = Assert.Throws<ArgumentOutOfRangeException>(() =>
            _deck.AddCard(new Vector3(float.NaN, 0, 0), 0, -1)
        );
        Assert.Equal("localPosition", nowhere.ParamName);
        Assert.Equal("card", Assert.Throws<ArgumentNullException>(() => _deck.AddCard(null!, 0)).ParamName);
        Assert.Equal("card", Assert.Throws<ArgumentNullException>(() => _deck.RemoveCard(null!)).ParamName);
        var twice = Assert.Throws<ArgumentException>(() => _deck.AddCard(_deck[1], -1));
        Assert.Equal("card", twice.ParamName);
        Assert.Contains("/Deck holds Card already, at place 1.", twice.Message);
        // None of the refused calls above may have changed the hand, not even the ones given a
        // valid card.
        Assert.Equal(2, _deck.Count);

        // The template a menu is copied from, which no scene holds, takes no cards.
        var template = new SceneObject("Hand template").Add(new DeckMenu<Image> { cardReferences = [_deck[0]] });
        var unmade = Assert.Throws<InvalidOperationException>(() => template.AddCard(Vector3.Zero, 0, -1));
        Assert.StartsWith("The hand Hand template is a template, never made into a copy", unmade.Message);
        Assert.Equal(0, template.Count);

        // A destroyed hand took a card into no scene and answered a card it no longer held as removed.
        var card = _deck[0];
        // The card is fetched first, while the hand still holds it, and a step is run so that the
        // destruction has taken effect before the calls below.
        _deck.SceneObject.Destroy();
        Step();
        var added = Assert.Throws<InvalidOperationException>(() => _deck.AddCard(Vector3.Zero, 0, -1));
        Assert.EndsWith(
            "Deck has been destroyed, and its cards with it, so AddCard reaches nothing; use the hand that stands now.",
            added.Message
        );
        var removed = Assert.Throws<InvalidOperationException>(() => _deck.RemoveCard(card));
        Assert.Contains(
            "Deck has been destroyed, and its cards with it, so RemoveCard reaches nothing",
            removed.Message
        );
    }

    [Fact]
    public void HooksSetOnTheHandsTemplateAreCarriedByEveryCopy()
    {
        Image? used = null;
        var drags = 0;
        _deck.handleCardDrop = (_, _) => true;
        _deck.handleDrag = (_, _) => drags++;
        _deck.cardUsed = (_, card) => used = card;
        // The hooks have to be set before this line, as the copy takes them over from the hand it
        // is made from. The cards are then added to the copy, and playing one must reach the
        // original's delegates.
        var copy = _deck.Instantiate(Root);
        copy.AddCard(Vector3.Zero, 0, -1);
        copy.AddCard(Vector3.Zero, 0, -1);
        Run(0.3f);

        var played = copy[1];
        var point = PointerProbe.FindPoint((RectNode)played.Transform)!.Value;
        Drag(point, point + new Vector2(0, 200), release: true);

        Assert.Same(played, used);
        Assert.True(drags > 0);
        Assert.Equal(1, copy.Count);
    }

    [Fact]
    public void AHandWithNoPlaceForItsCardsNoLayoutOrAnEmptyTemplateSaysSoOnce()
    {
        var node = RectNode.Create("Bare hand", Root);
        var template = RectNode.Create("Card", node).SceneObject.Add<Image>();
        var bare = node.SceneObject.Add(new DeckMenu<Image> { stayOpenOnCreate = true });
        // Set once the hand is made, as a copy of a menu is set up.
        bare.cardReferences = [null!, template];
        Run(0.1f);

        var empty = Assert.Throws<InvalidOperationException>(() => bare.AddCard(Vector3.Zero, 0, -1));
        Assert.Contains("/Bare hand has no card template at cardReferences[0].", empty.Message);
        bare.AddCard(Vector3.Zero, 1, -1);
        bare.AddCard(Vector3.Zero, 1, -1);
        Run(0.1f);

        // Three lines for two added cards: each fault in the setup is reported once per hand, not
        // per card, and the exception for the empty template adds no line.
        Assert.Equal(3, Logged.Count(entry => entry.Level >= LogLevel.Warning));
        ExpectError(
            "Bare hand: the DeckMenu has no cardParent, the node its cards lie under and that takes the pointer"
        );
        ExpectError(
            "Bare hand: the DeckMenu has a cardAnimator whose scaleFactor is 0, so its cards are drawn at no size"
        );
        ExpectError(
            "Bare hand: the DeckMenu has a cardAnimator whose cardOffsets are 0, so its cards lie on one point"
        );
    }

    [Fact]
    public void ACardParentSetOnceTheHandIsMadeTakesThePointer()
    {
        var node = RectNode.Create("Late hand", Root);
        node.Stretch();
        var cards = RectNode.Create("Cards", node);
        cards.Stretch();
        var template = RectNode.Create("Card", cards);
        template.SizeDelta = new Vector2(60, 90);
        var late = node.SceneObject.Add(
            new DeckMenu<Image>
            {
                stayOpenOnCreate = true,
                cardReferences = [template.SceneObject.Add<Image>()],
                cardAnimator = _deck.cardAnimator,
            }
        );
        Run(0.1f);
        // Assigned after the menu was made and has run, so the hand must start listening for the
        // pointer on a parent it did not have at creation.
        late.cardParent = cards;
        var used = 0;
        // Counts its calls and accepts each drop, since the incremented number is above 0. One
        // call and an empty hand show that the drop arrived exactly once.
        late.handleCardDrop = (_, _) => ++used > 0;
        late.AddCard(Vector3.Zero, 0, -1);
        Run(0.3f);

        var point = PointerProbe.FindPoint((RectNode)late[0].Transform)!.Value;
        Drag(point, point + new Vector2(0, 200));

        Assert.Equal((1, 0), (used, late.Count));
    }

    [Fact]
    public void TheDocsHandPlaysACardDroppedOnTheBoardAndTakesBackOneLetGoBelowIt()
    {
        var played = new List<Image>();
        var hand = Cards.CardHand.Build(Root, played.Add);
        for (var i = 0; i < 3; i++)
            Cards.CardHand.Deal(hand);
        Run(0.3f);
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);

        var kept = hand[0];
        var point = PointerProbe.FindPoint((RectNode)kept.Transform)!.Value;
        // A move of 20 sideways ends off the board, so the card goes back to the hand and nothing
        // is played.
        Drag(point, point + new Vector2(20, 0));
        Run(0.3f);
        Assert.Equal(3, hand.Count);
        Assert.Empty(played);

        // Looked up by node name, so renaming the Board node in CardHand.Build breaks this test.
        var board = PointerProbe.FindPoint((RectNode)hand.Transform.Find("Board")!)!.Value;
        var card = hand[1];
        Drag(PointerProbe.FindPoint((RectNode)card.Transform)!.Value, board);
        Assert.Equal([card], played);
        Assert.Equal(2, hand.Count);
        Assert.Equal(Vector3.One, hand[0].Transform.LocalScale);
    }

    /// <summary>
    /// Adds cards of id 0 to the shared hand, then runs past the 0.2 second layout so that angles
    /// are final and a press can pick a card.
    /// </summary>
    private void Deal(int count)
    {
        for (var i = 0; i < count; i++)
            _deck.AddCard(Vector3.Zero, 0, -1);
        Run(0.3f);
    }

    /// <summary>
    /// For a turn about Z alone a quaternion has Z = sin(a / 2) and W = cos(a / 2), so twice their
    /// arctangent gives the angle back in radians. A card turned by 0.1 has Z of about 0.05 and W
    /// of about 0.9987.
    /// </summary>
    private static float TurnAboutZ(Image card)
    {
        var rotation = card.Transform.LocalRotation;
        return 2 * MathF.Atan2(rotation.Z, rotation.W);
    }
}
