/*
 * Fills the popup from a single Params value: the texts and the picture first, then one row for
 * each powerup, and last the button that runs the caller's onUpgrade. Unlocks and upgrades share
 * AddRow and differ only in the second text, which an upgrade row gets afterwards. Nothing from
 * Params is kept, so a change of data needs another Init.
 */
using static Vantor.Velmora.PetPlinkoConfiguration;

namespace Vantor.Velmora;

/// <summary>Lists what the world just completed has added to the pet drops.</summary>
public sealed class PetPlinkoUpgradePopup : Component
{
    public Image worldImage = null!;
    public Label worldNumberText = null!;
    public Label worldCompleteText = null!;
    public Button upgradeButton = null!;
    public Label upgradeButtonText = null!;
    public UICollection<UIItem> unlockViews = new();
    public UICollection<UIItem> upgradeViews = new();
    public string upgradeFormat = "{0} (+{1})";

    /// <summary>{0} is the pet drops' level.</summary>
    public string upgradeButtonFormat = "{0}";

    public void Init(Params parameters)
    {
        upgradeButtonText.Text = string.Format(upgradeButtonFormat, parameters.petPlinkoLevel);
        worldImage.Sprite = parameters.worldSprite;
        worldNumberText.Text = $"World {parameters.worldNumber}";
        worldCompleteText.Text = $"{parameters.worldName} Completed";

        // Empties both lists, so that a second Init does not add its rows below the old ones.
        unlockViews.Count = upgradeViews.Count = 0;
        foreach (var powerup in parameters.unlocks)
            AddRow(unlockViews, powerup);
        // Zip stops at the shorter list, so an upgrade without its pair gets no row. With the
        // default format, a value of 3 and an increase of 1 read "3 (+1)".
        foreach (var (powerup, (value, increase)) in parameters.upgrades.Zip(parameters.upgradeValues))
            AddRow(upgradeViews, powerup).texts[1].Text = string.Format(upgradeFormat, value, increase);
        upgradeButton.Rebind(parameters.onUpgrade);
    }

    /// <summary>
    /// The row's template needs a text and an image, and for upgrades a second text.
    /// </summary>
    private static UIItem AddRow(UICollection<UIItem> rows, PowerupData powerup)
    {
        var row = rows.AddElement();
        (row.texts[0].Text, row.images[0].Sprite) = (powerup.displayName, powerup.buttonSprite);
        return row;
    }

    /// <summary>What the popup shows. There is one pair of values for each of the upgrades.</summary>
    public readonly record struct Params(
        int petPlinkoLevel,
        int worldNumber,
        string worldName,
        Sprite worldSprite,
        List<PowerupData> unlocks,
        List<PowerupData> upgrades,
        List<(float Value, float Increase)> upgradeValues,
        Action onUpgrade
    );
}
