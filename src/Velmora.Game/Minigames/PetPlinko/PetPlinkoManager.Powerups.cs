/*
 * Times the powerups by saving when each one ends, so they run on while the game is closed.
 * StartPowerup writes the end time, and TimeToEnd and IsActive derive their answers from it.
 * Nothing here touches the board, which the manager has to switch on and off itself.
 */
using static Vantor.Velmora.PetPlinkoConfiguration;

namespace Vantor.Velmora;

public sealed partial class PetPlinkoManager
{
    /// <summary>Keeps the wall-clock times at which the powerups end.</summary>
    public sealed class PetPlinkoPowerupManager(BaseGameContext context, PetPlinkoConfiguration config)
    {
        public const string MultishotTimeKey = "petplinko_multishot_end";
        public const string SuperPinTimeKey = "petplinko_superpin_end";
        public const string BoosterTimeKey = "petplinko_booster_end";

        public static string GetKey(PowerupType type) =>
            type switch
            {
                PowerupType.Multishot => MultishotTimeKey,
                PowerupType.SuperPin => SuperPinTimeKey,
                PowerupType.GoalBooster => BoosterTimeKey,
                _ => "",
            };

        /// <summary>Runs it from now; what was left of an earlier purchase does not add up.</summary>
        public void StartPowerup(PowerupType type)
        {
            // A type without data has no duration, so nothing is saved for it.
            if (Array.Find(config.powerupDatas, data => data.Type == type) is not { } powerup)
                return;
            context.SaveDouble(GetKey(type), Clock.UnixSeconds + powerup.durationInSeconds);
        }

        /// <summary>
        /// With an end at 1000, a clock at 970 gives 30 seconds and one at 1010 gives zero. A
        /// powerup never started reads as 0 and so has ended too; no clean-up is needed.
        /// </summary>
        public TimeSpan TimeToEnd(PowerupType type) =>
            SaturatingTime.SecondsClamped(
                Math.Max(0, context.BaseGameProgressValue.GetDouble(GetKey(type), 0) - Clock.UnixSeconds)
            );

        public bool IsActive(PowerupType type) => TimeToEnd(type) > TimeSpan.Zero;
    }
}
