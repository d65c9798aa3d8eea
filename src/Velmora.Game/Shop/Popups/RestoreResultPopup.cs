/*
 * Shows one row for each restored purchase, with its sprite and name. Prepare sizes the collection
 * to the list and then calls Fill for each entry inside its own try block. An exception in one row
 * is therefore logged and the loop goes on to the next.
 */
using Vantor.IAP;

namespace Vantor.Velmora;

/// <summary>Lists what a restore of purchases gave back. A faulty entry is logged and skipped.</summary>
public sealed class RestoreResultPopup : OkayPopup
{
    public const string LogTag = "[RestoreResultPopup]";

    public UICollection<UIItem> itemCollection = new();

    public void Prepare(IReadOnlyList<InAppPurchaseManager.RestoreResult.Item>? items)
    {
        Log.Info($"{LogTag} Prepare start.");
        Prepare();
        // A null list is treated as an empty one, which leaves the popup with no rows.
        items ??= [];
        Log.Info($"{LogTag} Restored items count: {items.Count}");
        // The size must be set before the loop, because Fill looks its view up by index.
        itemCollection.Count = items.Count;
        foreach (var (index, item) in items.Index())
        {
            try
            {
                Fill(index, item);
            }
            catch (Exception error)
            {
                Log.Error($"{LogTag} Exception while preparing item at index {index}: {error}");
            }
        }
        Log.Info($"{LogTag} Prepare end.");
    }

    private void Fill(int index, InAppPurchaseManager.RestoreResult.Item item)
    {
        Log.Info($"{LogTag} Filling UI index={index}, name='{item.displayName ?? "null"}'");
        var view = itemCollection[index];
        if (!view.IsAlive())
        {
            Log.Warning($"{LogTag} itemCollection[{index}] is null. Skipping.");
            return;
        }

        var path = item.shopContent.item;
        if (!path.IsValid)
            Log.Warning($"{LogTag} Missing shopContent/item chain for index {index}. Sprite will be null.");

        // An invalid path clears the sprite, so the row shows no picture from earlier use. A
        // missing image slot only logs, and the label below is still filled.
        if (view.TryGetImage(0, out var image))
            image.Sprite = path.IsValid ? path.Item.sprite : null;
        else
            Log.Warning($"{LogTag} uiItem.images is null or empty at index {index}. Cannot assign sprite.");

        if (view.TryGetRichText(0, out var label))
            label.Text = item.displayName ?? "";
        else
            Log.Warning($"{LogTag} uiItem.richTexts is null or empty at index {index}. Cannot assign text.");
    }
}
