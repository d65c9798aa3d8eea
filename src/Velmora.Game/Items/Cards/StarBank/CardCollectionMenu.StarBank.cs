/*
 * Reads and writes the star balance directly in the player's progress, with no copy of its own,
 * and opens the bank from a button. Initialize has to run first, because the balance and the click
 * handler use the context and configuration that it stores.
 */
namespace Vantor.Velmora;

public sealed partial class CardCollectionMenu
{
    /// <summary>The star balance, and the button that opens the bank.</summary>
    public sealed class StarBankModule
    {
        public Button starBankButton = null!;

        private ItemConfiguration _itemConfig = null!;
        private BaseGameContext _context = null!;

        public int StarCount
        {
            get => Currencies[_itemConfig.starBankCurrencyId];
            set
            {
                // An unchanged value writes nothing and requests no save, as with an increase of
                // 0.
                if (value == StarCount)
                    return;
                Currencies[_itemConfig.starBankCurrencyId] = value;
                _context.RequestSave();
            }
        }

        private BaseGameProgress.QuantityItemSetData Currencies =>
            _context.BaseGameProgressValue.GetQuantityItemSet(_itemConfig.currencySet);

        public void Initialize(BaseGameContext context)
        {
            (_context, _itemConfig) = (context, ItemConfiguration.GetConfigurationFromContext(context));
            starBankButton.Clicked.RemoveAddListener(StarBankButtonClicked);
        }

        public void IncreaseStarCount(int amount) => StarCount += amount;

        /// <summary>
        /// The caller makes sure that the balance covers the amount; the bank does so through its
        /// claim buttons.
        /// </summary>
        public void DecreaseStarCount(int amount) => StarCount -= amount;

        private void StarBankButtonClicked()
        {
            var menus = _context.MenuManager;
            var bank = MenuConfiguration.GetConfigurationFromContext(_context).starBankMenuReference;
            // Made visible before GetInstance, whose result is used as never null.
            bank.SetVisibility(menus, true);
            bank.GetInstance(menus)!.Initalize(this, () => bank.SetVisibility(menus, false));
        }
    }
}
