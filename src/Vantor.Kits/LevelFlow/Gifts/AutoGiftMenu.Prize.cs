using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

public partial class AutoGiftMenu
{
    /// <summary>Whether the prize of a full bar was claimed; a declined one can be reclaimed from a button.</summary>
    public enum ReclaimMode
    {
        NotReady,
        Claimed,
        Unclaimed,
    }

    public void OpenGiftCollectMenu()
    {
        if (!_giftCollectMenu.IsAlive())
        {
            _giftCollectMenu = giftCollectMenuRes?.Value.Instantiate();
            if (_giftCollectMenu is null)
                return;
            _giftCollectMenu.onBackButtonClicked = GiftCollected;
        }
        _giftCollectMenu.SetPrizes([_prize], 0);
        _menu!.MenuManager.PushMenu(_giftCollectMenu);
        Context.EventBusManager.Invoke(new AnalyticsEvent(eventClaimMenuOpen));
    }

    /// <summary>The prize menu's answer: pays a claimed prize, or keeps it on the reclaim button.</summary>
    public void GiftCollected(PrizeDisplayMenu menu, bool collected)
    {
        if (collected)
        {
            var progress = Context.GameProgressValue;
            // Paid and forgotten in one write, so that a close between the two neither loses the prize nor pays it twice.
            using (Context.SaveTogether())
            {
                _prize.ApplyToData(Context, progress, CurrentPlayer?.Score ?? 0, 0, true, "");
                PrizeClaimed(progress);
                Context.RequestSave();
            }
        }
        else
            Context.SetExtra(DeclinedKey, true);
        reclaimModule.SetMode(collected ? ReclaimMode.Claimed : ReclaimMode.Unclaimed);
        _menu!.MenuManager.PopMenuControlled(menu);
        _menu.Interactable = true;
        FireAnimationsFinished();
    }

    /// <summary>What shows while a declined prize waits to be reclaimed, and the button that reclaims it.</summary>
    [Serializable]
    public struct ReclaimModule
    {
        public RectNode[] reclaimSpecifics;
        public RectNode[] defaultSpecifics;
        public Button? reclaimButton;

        public void Prepare(AutoGiftMenu autoGiftMenu)
        {
            reclaimButton?.Clicked.Remove(autoGiftMenu.OpenGiftCollectMenu);
            reclaimButton?.Clicked.Add(autoGiftMenu.OpenGiftCollectMenu);
            SetMode(ReclaimMode.NotReady);
        }

        public readonly void SetMode(ReclaimMode mode)
        {
            if (reclaimButton is null)
                return;
            SetEnabled(defaultSpecifics, mode == ReclaimMode.NotReady);
            SetEnabled(reclaimSpecifics, mode != ReclaimMode.NotReady);
            reclaimButton.SceneObject.SetActive(mode == ReclaimMode.Unclaimed);
        }

        public static void SetEnabled(RectNode[]? rects, bool enabled)
        {
            foreach (var rect in rects ?? [])
                rect.SceneObject.SetActive(enabled);
        }
    }
}
