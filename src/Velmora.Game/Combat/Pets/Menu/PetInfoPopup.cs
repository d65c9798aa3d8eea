/*
 * Shows one pet at a time and passes the player's choices on to the pet model. UpdateView must
 * come first: it stores the pet that the button handlers and Refresh work on, and swaps the 3D
 * model. After equipping, unequipping or a finished upgrade, Refresh reads the state again from
 * the pet model, so the card, buttons and numbers follow it without being changed by hand. The 3D
 * model is left alone by Refresh, as it depends only on which pet is shown.
 */
namespace Vantor.Velmora;

/// <summary>One pet in full: its model, its numbers and skills, and the buttons that equip it and level it up.</summary>
public sealed class PetInfoPopup : Component
{
    public UICollection<PetSkillUI> skillsUI = new();
    public PetSkillUI passiveSkillUI = null!;
    public PetSkillUI mainSkillUI = null!;
    public Label cooldownText = null!;
    public Label damageRateText = null!;

    /// <summary>Takes the base cooldown and what the pet's level changes of it.</summary>
    public string cooldownTextFormat = "";

    /// <summary>Takes the share of the owner's attack and what the pet's level adds.</summary>
    public string damageRateTextFormat = "";
    public Button closeButton = null!;
    public Button equipButton = null!;
    public Button unEquipButton = null!;
    public Button upgradeButton = null!;
    public Button drawButton = null!;
    public Label petNameLabel = null!;
    public Label petRarityLabel = null!;
    public PetView petView = null!;
    public CostView costView = null!;
    public Transform pet3dParent = null!;

    private BaseGameContext _context = null!;
    private PetModel _petModel = null!;
    private ItemSet.ItemPath _petPath;
    /// <summary>
    /// Comes from the caller of UpdateView and is not looked up again by Refresh.
    /// </summary>
    private bool _isOwned;
    /// <summary>
    /// True from the click until TryUpgrade calls back, so further clicks in between do not start a
    /// second upgrade.
    /// </summary>
    private bool _upgrading;

    public void UpdateView(BaseGameContext context, PetModel petModel, ItemSet.ItemPath pet, bool isOwned)
    {
        (_context, _petModel, _petPath, _isOwned) = (context, petModel, pet, isOwned);
        // The children are copied to a list first, so that destroying them cannot disturb the
        // loop.
        foreach (var old in pet3dParent.Children.ToList())
            old.SceneObject.Destroy();
        var details = new PetPathWrapper(pet);
        details.PetTemplate.Instantiate(pet3dParent).Transform.LocalPosition = Vector3.Zero;

        var rarity = details.RarityReference.Rarity;
        petNameLabel.Text = pet.Item.name;
        (petRarityLabel.Text, petRarityLabel.Color) = (rarity.rarityName, rarity.color);
        Refresh();
    }

    protected override void OnCreate()
    {
        closeButton.Clicked.Add(() => SceneObject.SetActive(false));
        equipButton.Clicked.Add(Equip);
        unEquipButton.Clicked.Add(UnEquip);
        upgradeButton.Clicked.Add(Upgrade);
    }

    private void Equip()
    {
        _petModel.EquipPet(_petPath);
        Refresh();
    }

    private void UnEquip()
    {
        _petModel.UnEquipPet(_petPath);
        Refresh();
    }

    private void Upgrade()
    {
        if (_upgrading)
            return;
        // Set before the call, so that a callback arriving during TryUpgrade itself still has the
        // last word and clears it.
        _upgrading = true;
        _petModel.TryUpgrade(
            _petPath,
            _ =>
            {
                // The result is ignored, since Refresh reads the level from the model either way.
                // It shows whichever pet the popup holds by then.
                _upgrading = false;
                Refresh();
            }
        );
    }

    private void Refresh()
    {
        PetView.UpdatePetView(_petModel, _petPath, petView);
        ShowButtons();
        ShowStats(new PetPathWrapper(_petPath).PetTemplate, _petModel.GetPetLevelProgress(_petPath).Level);
    }

    private void ShowButtons()
    {
        bool equipped = _petModel.IsPetEquipped(_petPath);
        drawButton.SceneObject.SetActive(!_isOwned);
        equipButton.SceneObject.SetActive(_isOwned && !equipped);
        // With no empty slot the button stays visible for an owned, unequipped pet but cannot be
        // pressed.
        equipButton.Interactable = _petModel.TryGetFirstEmptySlot(out _);
        unEquipButton.SceneObject.SetActive(_isOwned && equipped);

        // The payment module needs an AGameContext, so a popup opened with another kind of context
        // throws here.
        var (payment, context) = (_petModel.PetConfig.petLevelUpPaymentModule, (AGameContext)_context);
        int cost = _petModel.GetPetUpgradeCost(_petPath);
        // Missing cards hide the button, while missing currency only disables it, so the player
        // can still see that an upgrade is waiting.
        upgradeButton.SceneObject.SetActive(_petModel.HasEnoughCardForUpgrade(_petPath));
        upgradeButton.Interactable = payment.HasEnoughCurrency(context, cost);
        costView.UpdateView(payment.GetIcon(context), payment.GetCostText(context, cost));
    }

    private void ShowStats(PetCharacter pet, int level)
    {
        // Attack speed is attacks per second, so its inverse is the cooldown. A base speed of 0.5
        // gives 2 seconds; if the level raises it to 0.8, the cooldown is 1.25 and the second
        // number shown is -0.75.
        float baseCooldown = 1 / pet.baseAttackSpeed;
        cooldownText.Text = string.Format(
            cooldownTextFormat,
            baseCooldown,
            1 / pet.AttackSpeedAt(level) - baseCooldown
        );
        // Levels count from 0 here, so a pet at its first level gets a bonus of 0.
        damageRateText.Text = string.Format(damageRateTextFormat, pet.ownerAtkRate, pet.atkRatePerLevel * level);
        ShowBuiltInSkill(passiveSkillUI, pet.passiveSkill, pet.passiveStatScaleRatePerLevel * level);
        ShowBuiltInSkill(mainSkillUI, pet.mainSkill, pet.mainStatScaleRatePerLevel * level);

        // Empties the rows of the previous pet or refresh before new ones are added.
        skillsUI.Count = 0;
        foreach (var (skillRef, requiredLevel) in pet.skills)
        {
            // Levels are stored from 0 and shown from 1, as on the pet's card.
            if (skillRef.Skill is { } skill)
                skillsUI
                    .AddElement()
                    .UpdateView(skill.Icon, skill.GetDescription(), level >= requiredLevel, requiredLevel + 1, "");
        }
    }

    private static void ShowBuiltInSkill(PetSkillUI view, SkillEntry skill, float levelBonus)
    {
        // The bonus text comes from a temporary skill: a copy of the first effector whose first
        // value is the level's bonus, with the other values kept. The pet's own skill stays
        // unchanged. A bonus of 0 gives an empty text, for which the view shows the description
        // alone.
        var first = skill.GetEffector(0);
        string bonus =
            levelBonus == 0
                ? ""
                : new SkillEntry(
                    [first with { values = [levelBonus, .. first.values.Skip(1)] }],
                    null
                ).GetStatOnlyDescription(0);
        view.UpdateView(skill.Icon, skill.GetDescription(), isUnlocked: true, PetSkillUI.NoLevel, bonus);
    }
}
