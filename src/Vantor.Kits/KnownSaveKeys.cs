using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using Vantor.VuvorIdovudEveze.LevelEnergySystem;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

namespace Vantor;

// The keys the kits' features keep under names of their own by default, and the types of their records, told to every
// save as the kits' code first runs, which the save makes happen before it first looks for a feature's key: a save
// written before the kinds of its keys were kept holds them with no owner, and the game's first write there after an
// update, before the feature opened, took them.
internal static class KnownSaveKeys
{
#pragma warning disable CA2255 // The save must know them before the game's first write, which may come first of all.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Tell()
    {
        BaseGameProgress.KnowFeatureKey(ChallengeListUI.DefaultProgressDataKey, ChallengeListUI.SaveOwner, HoldsPlays);
        // Under a key a designer chose, the plays are known by their type where the save kept it.
        BaseGameProgress.KnowFeatureRecord(typeof(ChallengeListUI.ProgressData), ChallengeListUI.SaveOwner);
        BaseGameProgress.KnowFeatureRecord(
            typeof(VuvorIdovudEveze.MissionFlow.MissionFlow.MissionState[]),
            VuvorIdovudEveze.MissionFlow.MissionFlow.SaveOwner
        );
        // A bag's items likewise, which only a bag keeps.
        BaseGameProgress.KnowFeatureRecord(
            typeof(ExposedList<InventorySystem.Entry<BagInventory.BagScheme.Element>>),
            BagInventory.BagScheme.SaveOwner
        );
        // The runner's switches and best row, and the auto gift's bar and prize, which the game's write of another kind
        // there made the kit's own later write throw.
        BaseGameProgress.KnowFeatureNumber(
            ShooterRunner.SoundSettingManager.SoundSaveKey,
            ShooterRunner.SoundSettingManager.SaveOwner,
            integer: true
        );
        BaseGameProgress.KnowFeatureNumber(
            ShooterRunner.VibrationSettingManager.VibrationSaveKey,
            ShooterRunner.VibrationSettingManager.SaveOwner,
            integer: true
        );
        BaseGameProgress.KnowFeatureNumber(
            ShooterRunner.HighScoreFlag.Data.c_high_score_save,
            ShooterRunner.HighScoreFlag.Data.SaveOwner,
            integer: true
        );
        BaseGameProgress.KnowFeatureNumber(
            VuvorIdovudEveze.UI.AutoGiftMenu.ProgressKey,
            VuvorIdovudEveze.UI.AutoGiftMenu.SaveOwner,
            integer: false
        );
        BaseGameProgress.KnowFeatureNumber(
            VuvorIdovudEveze.UI.AutoGiftMenu.PrizeIdKey,
            VuvorIdovudEveze.UI.AutoGiftMenu.SaveOwner,
            integer: true
        );
        BaseGameProgress.KnowFeatureNumber(
            LevelEnergyModule.c_key,
            LevelEnergyModule.SaveOwner,
            integer: true,
            wide: true
        );
        BaseGameProgress.KnowFeatureNumber(
            LevelEnergyModule.c_key + LevelEnergyModule.EnergyKeySuffix,
            LevelEnergyModule.SaveOwner,
            integer: false
        );
    }

    // The list's plays, as an earlier build kept them: its record's bytes, read whole.
    private static bool HoldsPlays(byte[] bytes)
    {
        try
        {
            return BaseGameProgress.FromByteArray<ChallengeListUI.ProgressData?>(bytes, null) is not null;
        }
        catch (SerializationException)
        {
            return false;
        }
    }
}
