/*
 * Shows a product with its price and passes the player's choice to a callback. Ask stores the
 * callback and opens the dialog, and either button closes it through Close. The same instance can
 * be asked again, since each Ask replaces both the text and the callback.
 */
using Vantor.Art;
using Vantor.Velmora.Content;
using static Vantor.Art.HouseWidgets;
using Icons = Vantor.Velmora.Content.Icons;

namespace Vantor.Velmora;

/// <summary>The local store's request to confirm a purchase.</summary>
public sealed class StoreDialog : YesNoPopup
{
    public static readonly AssetLink<StoreDialog> Template = Popup<StoreDialog>(
        "Pretend store",
        dialog =>
            Column(
                    Showcase(Icons.Shop, 84),
                    dialog.productLabel = Heading(),
                    Inset(Body("No money is charged.\nThe goods are yours all the same.")),
                    Row(dialog.noButton = Button("Cancel", Tone.Quiet), dialog.yesButton = Button("Confirm"))
                )
                .Gap(14),
        order: CanvasOrder.System
    );

    public Label productLabel = null!;

    private Action<bool>? _answer;

    /// <summary>Answers once, when the dialog has closed.</summary>
    public void Ask(string product, string price, Action<bool> answer)
    {
        (productLabel.Text, _answer) = ($"{product}: {price}", answer);
        SetEnabledWithAnimation(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        yesButton.Clicked.Add(() => Close(confirmed: true));
        noButton.Clicked.Add(() => Close(confirmed: false));
    }

    /// <summary>
    /// The callback runs when the closing animation ends, not at the click. It needs an earlier
    /// Ask, which sets it.
    /// </summary>
    private void Close(bool confirmed) => SetEnabledWithAnimation(false, (_, _) => _answer!(confirmed));
}
