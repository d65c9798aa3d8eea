using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

/// <summary>Short cuts to the card collections.</summary>
public static class CardDriving
{
    extension(GameDriver game)
    {
        public BaseGameProgress.QuantityItemSetData Quantities(ItemSet set) =>
            game.Context.BaseGameProgressValue.GetQuantityItemSet(set);

        public void GiveCards(IEnumerable<int> ids)
        {
            foreach (int id in ids)
                game.Quantities(ItemSets.Cards)[id] = 1;
        }

        /// <summary>Opens the collections for the first time, and closes their tutorial.</summary>
        public CardCollectionMenu OpenCollections()
        {
            game.Tap(game.Board.MainMenu.cardCollectionModule.cardCollectionButton);
            game.Run(0.6f);
            game.Tap("Got it");
            game.Run(0.6f);
            return game.Board.MainMenu.CardCollectionSubMenuManager.Menu;
        }
    }
}
