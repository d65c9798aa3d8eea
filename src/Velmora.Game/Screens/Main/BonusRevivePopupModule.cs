namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    /// <summary>Offers a free revive after a death on the boss tile, three times in each world.</summary>
    public sealed class BonusRevivePopupModule : JobSequencer.IJob
    {
        public const string WorldReviveCountKey = "world_revive_count_key";
        public const int RevivesPerWorld = 3;

        /// <summary>Offers left in this world, as last read from or written to the save.</summary>
        public int worldReviveCount = RevivesPerWorld;

        private VelmoraMainMenu _mainMenu = null!;
        private BonusReviveMenu? _openMenu;

        public Action? OnJobComplete { get; set; }

        public void Init(VelmoraMainMenu mainMenu)
        {
            _mainMenu = mainMenu;
            LoadWorldReviveCount();
        }

        public void LoadWorldReviveCount() =>
            worldReviveCount = _mainMenu.Context.BaseGameProgressValue.GetInt(WorldReviveCountKey, RevivesPerWorld);

        public int GetReviveCount()
        {
            LoadWorldReviveCount();
            return worldReviveCount;
        }

        public void ResetWorldReviveCount() => SaveReviveCount(RevivesPerWorld);

        public void DecreaseWorldReviveCount() => SaveReviveCount(GetReviveCount() - 1);

        /// <summary>Queues the popup; false when this world's offers are used up.</summary>
        public bool TryOpenBonusRevivePopup()
        {
            if (GetReviveCount() <= 0)
                return false;
            _mainMenu.jobSequencer.Perform(this);
            return true;
        }

        public void Perform()
        {
            _openMenu = _mainMenu._menuConfig.bonusReviveMenuReference.GetMenuSafe(_mainMenu.MenuManager);
            _openMenu.Initialize(_mainMenu, OnBonusRevivePopupFinish);
            _mainMenu._menuProcessor.PushMenu(_openMenu);
        }

        public void CloseMenuSafe()
        {
            if (_openMenu is null)
                return;
            _mainMenu._menuProcessor.PopMenu(_openMenu);
            _openMenu = null;
            OnJobComplete?.Invoke();
        }

        public void CancelJob()
        {
            // The pop is queued first, or the next job's popup would open on top of this one.
            CloseMenuSafe();
            _mainMenu.jobSequencer.CancelJob(this);
        }

        private void OnBonusRevivePopupFinish()
        {
            DecreaseWorldReviveCount();
            CloseMenuSafe();
        }

        private void SaveReviveCount(int count)
        {
            worldReviveCount = count;
            _mainMenu.Context.SaveInt(WorldReviveCountKey, count);
        }
    }
}
