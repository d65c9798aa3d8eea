/*
 * Handles the hero's death and return. OnCharacterDeath locks the roll button, listens for a
 * revive request and opens a popup; OnReviveRequested spends a heart, puts the hero on the tile
 * last stopped on and lets a lost fight go on. A hero found dead at startup, long enough after the
 * previous start, is revived free by the same path. _isCharacterDead stays set from death to
 * revival, so repeated death events are ignored.
 */
using MobileNotificationIntegration.Runtime;

namespace Vantor.Velmora;

public sealed partial class GameComponent
{
    public sealed partial class Data
    {
        private bool _isCharacterDead;
        private DummyJob? _freeReviveDummyJob;

        /// <summary>Spends a heart, bonus hearts first, and stands the fighter up on its tile.</summary>
        public void OnReviveRequested()
        {
            if (PlayerModel.TotalRevive < 1)
                return;

            // Unhooked before the heart is spent, so a second request cannot spend another for the
            // same death.
            MainMenu.OnReviveRequestedEvent -= OnReviveRequested;
            SpendHeart();
            MainMenu.rollButton.Interactable = true;
            Character.Revive();
            _isCharacterDead = false;
            if (MainMenu.bonusRevivePopupModule.GetReviveCount() < 1)
                MainMenu.minusReviveObject.PlayAction();

            var tile = TileAhead(0);
            Character.Transform.Position = GetTilePosition(tile);
            MainMenu.bonusRevivePopupModule.CloseMenuSafe();

            // The fight resumes first, so that popups waiting behind the death panel do not open over it.
            bool resumed = (tile.TileBehaviour as IEnemyTile)?.TryReplayLostFight(this) == true;
            MainMenu.OnPlayerRevive();
            if (!resumed)
                MainMenu.TryShowStarterPackPopup();
        }

        public async Task RequestNotificationAuthWithDelay()
        {
            await Wait.Seconds(GameConfig.revivePanelRequestAuthDelay, Player.TeardownToken);
            NotificationManager.Instance.RequestAuthorization();
        }

        private void OnCharacterDeath()
        {
            if (_isCharacterDead)
                return;

            _isCharacterDead = true;
            MainMenu.rollButton.Interactable = false;
            Context.EventBusManager.Invoke(new PlayerDiedEvent(PlayerModel.CurrentTileIndex, PlayerModel.WorldIndex));
            MainMenu.OnReviveRequestedEvent -= OnReviveRequested;
            MainMenu.OnReviveRequestedEvent += OnReviveRequested;

            // Only a fall to a boss tries the bonus popup; the ordinary one opens for other deaths
            // and when the bonus one does not.
            bool fellToBoss = CurrentTile.TileBehaviour is IEnemyTile { IsBoss: true };
            if (!fellToBoss || !MainMenu.bonusRevivePopupModule.TryOpenBonusRevivePopup())
                MainMenu.OpenRevivePopup();
        }

        /// <summary>
        /// Hooked up between OnAdvanceStart and OnAdvanceEnd, which still adds its usual step: from
        /// a scale of 2, a loss of 0.3 and a step of 0.1 leave 1.8.
        /// </summary>
        private void OnPlayDeathWhileAdvancing() =>
            PlayerModel.EnemyStatScale -= WorldConfig.GetLooseScalingStep(PlayerModel.DiceRollInWorld);

        private void SpendHeart()
        {
            var (currency, left) =
                PlayerModel.BonusRevive >= 1
                    ? ("bonus_revive", --PlayerModel.BonusRevive)
                    : ("revive", --PlayerModel.Revive);
            Context.EventBusManager.Invoke(new TransactionSucceedEvent(currency, 1, left, "revive_requested", ""));
        }

        private void FreeReviveCharacterIfSessionRequirementMet()
        {
            var now = DateTimeManager.NOW;
            if (
                !Character.Alive
                && (now - LastStartDateTime).TotalMinutes >= GameConfig.freeReviveSessionCooldownInMinutes
            )
            {
                _freeReviveDummyJob = new DummyJob();
                _freeReviveDummyJob.OnJobPerform += FreeRevive;
                MainMenu.jobSequencer.Perform(_freeReviveDummyJob);
                MainMenu.CancelRevivePopupJob();
                MainMenu.bonusRevivePopupModule.CancelJob();
            }
            // Replaced only after the comparison, and whether or not a revival follows: the gap
            // runs from the previous start, not from the death.
            LastStartDateTime = now;
        }

        private void FreeRevive()
        {
            _freeReviveDummyJob!.OnJobPerform -= FreeRevive;
            // The gift takes the normal path: BonusRevive goes from 0 to 1, which satisfies the
            // heart check, and SpendHeart takes it back to 0.
            PlayerModel.BonusRevive++;
            OnReviveRequested();
            _freeReviveDummyJob.MarkComplete();
        }
    }
}
