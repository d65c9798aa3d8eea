/*
 * Handles the powerup buttons, the popup that offers a powerup, and the popup that announces a new
 * world's improvements. A click opens the offer; its reward goes to the manager, which applies the
 * powerup, and the buttons are then redrawn. When a button's timer runs out, the powerup is taken
 * off the board and the buttons are redrawn again. The world popup compares the current world with
 * the one confirmed last, and confirming it moves that mark.
 */
using static Vantor.Velmora.PetPlinkoConfiguration;

namespace Vantor.Velmora;

public sealed partial class PetPlinkoMenu
{
    public PlinkoPowerupButton multishotButton = null!;
    public PlinkoPowerupButton superpinButton = null!;
    public PlinkoPowerupButton boosterButton = null!;
    public Offer multishotOffer = null!;
    public Offer superPinOffer = null!;
    public Offer boosterOffer = null!;
    public PlinkoPowerupPopup powerupPopup = null!;
    public PetPlinkoUpgradePopup upgradePopup = null!;

    /// <summary>
    /// Read from the multishot button, which therefore has to stay a direct child of the group.
    /// </summary>
    public Transform powerupsParent => multishotButton.Transform.Parent!;

    private int WorldIndex => Game.PlayerModel.WorldIndex;

    public void RefreshPowerupButtons()
    {
        Refresh(multishotButton, PowerupType.Multishot);
        Refresh(superpinButton, PowerupType.SuperPin);
        Refresh(boosterButton, PowerupType.GoalBooster);
    }

    /// <summary>
    /// Only the board needs switching off; the saved end time has passed by itself.
    /// </summary>
    public void OnPowerupExpired(PowerupType type)
    {
        _petPlinkoManager.DisablePowerup(type);
        RefreshPowerupButtons();
    }

    public void OnMultishotButtonClicked() => InitPowerupPopup(PowerupType.Multishot);

    public void OnSuperPinButtonClicked() => InitPowerupPopup(PowerupType.SuperPin);

    public void OnGoalBoosterButtonClicked() => InitPowerupPopup(PowerupType.GoalBooster);

    public void InitPowerupPopup(PowerupType type)
    {
        // Every type but the booster and the super pin gets the multishot offer.
        var offer = type switch
        {
            PowerupType.GoalBooster => boosterOffer,
            PowerupType.SuperPin => superPinOffer,
            _ => multishotOffer,
        };
        powerupPopup.Init(
            Game,
            offer,
            _petPlinkoManager.GetPowerupData(type),
            _configuration.GetPowerupLevel(type, WorldIndex),
            _petPlinkoManager.GetPowerupMultiplier(type),
            onReward: () =>
            {
                // Applied first, because the buttons read the saved end time that this writes.
                _petPlinkoManager.ApplyPowerup(type);
                RefreshPowerupButtons();
            }
        );
        powerupPopup.SceneObject.SetActive(true);
    }

    /// <summary>Shows this world's improvements until they are confirmed; not in the world that brings the pets.</summary>
    public void PrepareUpgradePopup()
    {
        int petWorld = PetConfiguration.GetConfigurationFromContext(MenuManager.Context).petEnabledWorldIndex;
        if (WorldIndex == _petPlinkoManager.LastWorldIndex || WorldIndex == petWorld)
            return;
        upgradePopup.Init(DescribeWorldUpgrades());
        upgradePopup.SceneObject.SetActive(true);
    }

    private PetPlinkoUpgradePopup.Params DescribeWorldUpgrades()
    {
        // The world just finished gives the popup its name and icon. World 0 has none before it,
        // but it equals the default LastWorldIndex, for which the popup is not prepared.
        var completed = Game.WorldConfig.GetWorld(WorldIndex - 1);
        var news = new PetPlinkoUpgradePopup.Params(
            _petPlinkoManager.PetPlinkoLevel,
            WorldIndex,
            completed.worldName,
            completed.worldVisualData.mapIcon,
            unlocks: [],
            upgrades: [],
            upgradeValues: [],
            OnUpgradeConfirmed
        );

        foreach (
            var (type, unlockHere, multiplier) in _configuration.GetWorldUpgrades(WorldIndex).worldPowerupUpgrades ?? []
        )
        {
            // An unlocked powerup is listed without numbers. An upgrade shows its gain since the
            // last confirmed world: from 2 there to 3 here, the value is 3 and the increase 1.
            if (unlockHere)
                news.unlocks.Add(_configuration.GetPowerupData(type));
            else
                AddUpgrade(
                    type,
                    _petPlinkoManager.GetPowerupMultiplier(type),
                    multiplier - _configuration.GetPowerupMultiplier(type, _petPlinkoManager.LastWorldIndex)
                );
        }

        int capacity = _petPlinkoManager.BallBank.GetBallCapacity(out int addition);
        // A world that adds balls needs a MaxBall entry in the powerup data, as GetPowerupData
        // throws without one.
        if (addition > 0)
            AddUpgrade(PowerupType.MaxBall, capacity, addition);
        return news;

        // Adds to both lists together, since a value belongs to the upgrade at the same index.
        void AddUpgrade(PowerupType type, float value, float increase)
        {
            news.upgrades.Add(_configuration.GetPowerupData(type));
            news.upgradeValues.Add((value, increase));
        }
    }

    private void OnUpgradeConfirmed()
    {
        upgradePopup.SceneObject.SetActive(false);
        // Until this is stored, the popup comes back each time it is prepared in this world.
        _petPlinkoManager.LastWorldIndex = WorldIndex;
        RefreshPowerupButtons();
    }

    private void Refresh(PlinkoPowerupButton button, PowerupType type)
    {
        button.SceneObject.SetActive(_petPlinkoManager.IsPowerupUnlocked(type));
        button.Init(_petPlinkoManager.IsPowerupActive(type), _petPlinkoManager.PowerupTimeToEnd(type));
        // Refreshing happens often, and without this each pass would add another expiry call. It
        // also removes listeners added elsewhere.
        button.OnTimerFinished.RemoveAll();
        button.OnTimerFinished.Add(() => OnPowerupExpired(type));
    }
}
