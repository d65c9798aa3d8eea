/*
 * Plays the reveal from start to close as one chain of awaited steps. StartSequence picks the grid
 * or the one-by-one run; both prepare each box with InitContent, spawn a card per item and pace it
 * with RevealStep, and FinalizeAndClose ends them. Spawned cards gather in _visuals until
 * HidePreviousItems returns them to their pools. Waits for a tap go through WaitButton, which
 * reads the _tapped flag that the skip button sets.
 */
using Vantor.VuvorIdovudEveze.Payment;

namespace Vantor.VuvorIdovudEveze.BoxOpening;

public partial class BoxOpeningMenu
{
    private async Task StartSequence()
    {
        // Closing is refused while the menu still springs in, so a reveal with nothing to wait for would be stuck.
        await Wait.Until(() => CurrentState == State.Open);
        // Taken once the menu is open, so the time in which taps are ignored does not run during
        // the opening.
        _sequenceStartTime = Clock.UnscaledTime;
        tapToSkipNotifier?.SceneObject.SetActive(!HasMode(Mode.Auto));
        // Fast wins when both bits are set; with neither, the menu closes at once.
        if (HasMode(Mode.Fast))
            await RevealToGrid();
        else if (HasMode(Mode.Slow))
            await RevealOneByOne();
        FinalizeAndClose();
    }

    private async Task RevealToGrid()
    {
        // Positions depend on the total, so the layout needs the sum over all boxes first: with
        // boxes of 3 and 2 items it is told 5, and the second box's first card takes index 3.
        ItemLayout.SetItemCount(_contents.Sum(content => content.items.Length));
        var placed = 0;
        foreach (var content in _contents)
        {
            await InitContent(content);
            var box = GetBox(content.boxType);
            for (var j = 0; j < content.items.Length; j++)
            {
                var card = SpawnCard(content, j, GetLocalPos(box), false);
                card.MoveToPos(ItemLayout.GetRelativePosition(placed + j), 0, cardMoveTime, null);
                await RevealStep(card, box, last: j == content.items.Length - 1);
            }
            placed += content.items.Length;
            Spawn(boxCloseEffect, box.Position);
        }
        // Without Auto, the last card's step has already waited for a tap.
        if (HasMode(Mode.Auto))
            await WaitForTap();
    }

    private async Task RevealOneByOne()
    {
        foreach (var content in _contents)
        {
            await InitContent(content);
            var box = GetBox(content.boxType);
            for (var j = 0; j < content.items.Length; j++)
            {
                var card = SpawnCard(content, j, GetLocalPos(box), true);
                card.MoveToPos(Vector3.Zero, 0, cardMoveTime, null);
                await RevealStep(card, box, last: j == content.items.Length - 1);
                HidePreviousItems();
            }
            Spawn(boxCloseEffect, box.Position);
        }
        if (HasMode(Mode.SingleSummary) && TryPlaceAllSummary())
            await WaitButton();
        else if (HasMode(Mode.Auto))
            await WaitForTap();
    }

    private async Task RevealStep(BaseItemVisual card, BoxAnimation box, bool last)
    {
        // The card took its start position from the box when it spawned, so the box can slide away
        // during the flight.
        if (last)
            box.Hide(this);
        await WaitAutoOrButton(() => Wait.Until(() => !card.IsMoving).AsTask());
        // A tap can end the wait in mid-flight; the card is then landed here. After an Auto wait
        // it has landed already, and this does nothing.
        TryFinishMoveAutomatic(card);
        box.SetState(2);
    }

    private async Task InitContent(Content content)
    {
        SetActiveBox(content.boxType);
        var box = GetBox(content.boxType);
        // Undoes the slide of an earlier Hide, before the position is read for the effect and the
        // cards.
        box.Reset();
        Spawn(boxPlacedEffect, box.Position);
        if (content.boxType < 0)
            return;
        box.SetState(0);
        await WaitAutoOrButton(() => WaitForSeconds(boxEnterDelay));
        box.SetState(1);
        await WaitForSeconds(boxOpenDelay);
    }

    private async Task WaitForTap()
    {
        tapToSkipNotifier?.SceneObject.SetActive(true);
        await WaitButton();
    }

    /// <summary>With Auto the step's own wait paces it; otherwise a tap does, and the step is not waited for.</summary>
    private async Task WaitAutoOrButton(Func<Task> action)
    {
        if (HasMode(Mode.Auto))
            await action();
        else
            await WaitButton();
    }

    private async Task WaitButton()
    {
        while (true)
        {
            var passed = Clock.UnscaledTime - _sequenceStartTime;
            // Cleared before the frame wait, so a tap made too early is dropped, not kept: with an
            // ignore time of 0.5, a tap at 0.3 has no effect later.
            _tapped = false;
            await Wait.EndOfFrame();
            if (passed >= _clickIgnoreTime && _tapped)
                return;
        }
    }

    private static Task WaitForSeconds(float seconds)
    {
        var end = Clock.UnscaledTime + seconds;
        return Wait.Until(() => Clock.UnscaledTime >= end).AsTask();
    }

    private BaseItemVisual SpawnCard(Content content, int index, Vector3 localPosition, bool animation)
    {
        var item = content.items[index];
        var card = FindPool(item).New(itemsParent);
        card.Transform.LocalPosition = localPosition;
        card.SetItem(this, DataSource, item, animation);
        _visuals.Add(card);
        Spawn(boxOpenEffect, card.Transform.Position);
        return card;
    }

    /// <summary>
    /// Also finds the pool a card is recycled to, so it must give the same answer for an item as
    /// when its card was spawned.
    /// </summary>
    private Pool<BaseItemVisual> FindPool(ShopContent item)
    {
        foreach (var visual in visualsRefs)
        {
            if (visual.set == item.item.set)
                return visual.visualPool;
        }
        return defaultVisual;
    }

    private static void TryFinishMoveAutomatic(BaseItemVisual card) => card.FinishMoveImmediately();

    private void HidePreviousItems()
    {
        foreach (var card in _visuals)
        {
            // Landing stops the flight routine, which would otherwise go on moving a card already
            // back in its pool.
            card.FinishMoveImmediately();
            FindPool(card.Item).Recycle(card);
        }
        _visuals.Clear();
    }

    private void SetActiveBox(int boxType)
    {
        for (var i = 0; i < boxAnimations.Length; i++)
            boxAnimations[i].SetActive(i == boxType);
    }

    /// <summary>Every item of the reveal once, counts of the same item summed, in order of first appearance.</summary>
    private Content CalculateMergedContent()
    {
        List<ShopContent> merged = [];
        foreach (var content in _contents)
        {
            foreach (var item in content.items)
            {
                // Items A x5, B x1 and A x3 become A x8 and B x1.
                var index = IndexOf(merged, item.item);
                if (index >= 0)
                    merged[index] = merged[index] with { count = merged[index].count + item.count };
                else
                    merged.Add(item);
            }
        }
        return new Content([.. merged], -1);
    }

    private static int IndexOf(List<ShopContent> contents, ItemSet.ItemPath path) =>
        contents.FindIndex(content => content.item == path);

    private bool TryPlaceAllSummary()
    {
        var summary = CalculateMergedContent();
        if (summary.items.Length <= 1)
            return false;
        PlaceAll(summary);
        return true;
    }

    private void PlaceAll(Content content)
    {
        Spawn(placeAllItemsEffect, ItemLayout.Transform.Position);
        ItemLayout.SetItemCount(content.items.Length);
        for (var i = 0; i < content.items.Length; i++)
            SpawnCard(content, i, ItemLayout.GetRelativePosition(i), false);
    }

    private void FinalizeAndClose()
    {
        HidePreviousItems();
        SetActiveBox(-1);
        DataSource = null;
        MenuManager.PopMenuControlled(
            this,
            _ =>
            {
                HidePreviousItems();
                // Cleared before the call, so a callback that opens this menu again keeps the one
                // it passes.
                var onFinish = _onFinish;
                _onFinish = null;
                onFinish?.Invoke();
            }
        );
        Spawn(closeMenuEffect, Transform.Position);
    }
}
