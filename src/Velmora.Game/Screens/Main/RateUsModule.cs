namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    /// <summary>Asks for a rating once in the life of a save.</summary>
    public sealed class RateUsModule : JobSequencer.IJob
    {
        public const string RateUsMenuShownKey = "rate_us_menu_shown_key";

        public int worldIndexToShowRateUsMenu = 1;

        private VelmoraMainMenu _mainMenu = null!;
        private bool _rateUsMenuShown;

        public Action? OnJobComplete { get; set; }

        /// <summary>Where the hero stood when the popup opened in this run; interstitials keep their distance from it.</summary>
        public int tileIndexToShowRateUsMenu { get; private set; }

        public bool RateUsMenuShown => _rateUsMenuShown;

        public void Init(VelmoraMainMenu mainMenu)
        {
            _mainMenu = mainMenu;
            LoadRateUsMenuShown();
        }

        public void LoadRateUsMenuShown() =>
            _rateUsMenuShown = _mainMenu.Context.BaseGameProgressValue.GetBool(RateUsMenuShownKey);

        public void TryOpenRateUsMenu()
        {
            var player = _mainMenu._playerModel;
            if (!RateUsMenuShown && player.WorldIndex >= worldIndexToShowRateUsMenu && player.CurrentTileIndex != 0)
                _mainMenu.jobSequencer.Perform(this);
        }

        public void Perform()
        {
            // A replayed stop can queue the module again before its first popup has finished.
            if (RateUsMenuShown)
            {
                OnJobComplete?.Invoke();
                return;
            }

            var menu = _mainMenu._menuConfig.rateUsMenuReference.GetMenuSafe(_mainMenu.MenuManager);
            menu.OnFinish = () => OnRateUsMenuFinish(menu);
            _mainMenu._menuProcessor.PushMenu(menu);
            tileIndexToShowRateUsMenu = _mainMenu._playerModel.CurrentTileIndex;
        }

        private void OnRateUsMenuFinish(RateUsMenu menu)
        {
            _mainMenu._menuProcessor.PopMenu(menu);
            _rateUsMenuShown = true;
            _mainMenu.Context.SaveBool(RateUsMenuShownKey, true);
            OnJobComplete?.Invoke();
        }
    }
}
