/*
 * Draws a pet's card from values handed to it and reports clicks together with itself, so that a
 * listener can read PetPath to learn which pet was chosen. UpdatePetView gathers those values from
 * the pet model and passes them to the full UpdateView, which fills in the picture, level and
 * equipped mark through the smaller update methods. The card keeps no link to the model, so it has
 * to be updated again after a change there.
 */
namespace Vantor.Velmora;

/// <summary>The card of one pet: its portrait, its level and its cards towards the next.</summary>
public sealed class PetView : Component
{
    public Button button = null!;
    public Image bgImg = null!;
    public Image iconImg = null!;
    public Label levelLabel = null!;
    public string levelLabelFormat = "Lv.{0}";
    public Label levelProgressLabel = null!;
    public string levelProgressLabelFormat = "{0}/{1}";
    public string levelProgressLabelFullLevelFormat = "Full";
    public string noCardLevelProgressText = "0/1";
    public Image levelProgressFilImage = null!;
    public SceneObject equippedParent = null!;

    [Transient]
    public Action<PetView>? OnClickEvent;

    public ItemSet.ItemPath PetPath { get; private set; }

    public static void UpdatePetView(PetModel petModel, ItemSet.ItemPath pet, PetView petView)
    {
        // The model counts levels from 0, and the card shows them from 1, hence the level + 1
        // below.
        var (level, current, required) = petModel.GetPetLevelProgress(pet);
        petView.UpdateView(
            new PetPathWrapper(pet).RarityReference.Rarity.backgroundSprite,
            pet,
            level + 1,
            current,
            required,
            petModel.IsPetEquipped(pet)
        );
    }

    public void UpdateView(
        Sprite bg,
        ItemSet.ItemPath petPath,
        int level,
        int currentProg,
        int targetProg,
        bool equipped
    )
    {
        PetPath = petPath;
        SceneObject.Name = petPath.Item.name;
        UpdateView(bg, petPath.Item.sprite);
        UpdateLevelInfo(level, currentProg, targetProg);
        UpdateEquipped(equipped);
    }

    public void UpdateView(Sprite bg, Sprite? icon) => (bgImg.Sprite, iconImg.Sprite) = (bg, icon);

    /// <summary>A negative progress means no card at all, and a target of 0 the top level.</summary>
    public void UpdateLevelInfo(int level, int currentProg, int targetProg)
    {
        string format = targetProg == 0 ? levelProgressLabelFullLevelFormat : levelProgressLabelFormat;
        levelLabel.Text = string.Format(levelLabelFormat, level);
        // A negative progress wins over the top level's text. The default full format has no
        // placeholders, so string.Format ignores both numbers.
        levelProgressLabel.Text =
            currentProg < 0 ? noCardLevelProgressText : string.Format(format, currentProg, targetProg);
        // A target of 0 fills the bar and avoids dividing by zero. The cast keeps the fraction: 3
        // of 4 cards give 0.75, where integer division would give 0.
        levelProgressFilImage.FillAmount = targetProg == 0 ? 1 : (float)currentProg / targetProg;
    }

    public void UpdateEquipped(bool equipped) => equippedParent.SetActive(equipped);

    /// <summary>
    /// Removing before adding keeps a single subscription, and OnDeactivate takes it away again, so
    /// a card reports clicks only while active.
    /// </summary>
    protected override void OnActivate() => button.Clicked.RemoveAddListener(OnClick);

    protected override void OnDeactivate() => button.Clicked.Remove(OnClick);

    private void OnClick() => OnClickEvent?.Invoke(this);
}
