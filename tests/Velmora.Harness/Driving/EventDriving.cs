namespace Vantor.Velmora.Harness;

/// <summary>Event cards and hunts, as a test or a tour stop brings them about.</summary>
public static class EventDriving
{
    extension(GameDriver game)
    {
        public EventCardManager Deck => EventCardManager.Get(game.Context, EventCardManager.NoTile);

        /// <summary>Gives the player the event card of that title.</summary>
        public void TakeCard(string title) =>
            game.Deck.ApplyCard(game.Context, game.Deck.TileInfos[game.CardIndex(title)]);

        /// <summary>Makes the first world's next event tile offer these cards.</summary>
        public void OfferNext(params string[] titles)
        {
            game.Deck.SortedSelections[0].selectionGroups[0].tiles = [.. titles.Select(title => game.CardIndex(title))];
            game.Player.EventCardData.LastEventCardSortedIndex = 0;
        }

        public int CardIndex(string title) => Array.FindIndex(game.Deck.TileInfos, card => card.cardTitle == title);

        /// <summary>Taps every hidden object, up to <paramref name="most"/>, that is in view and not behind a control.</summary>
        public void TapHiddenObjects(int most = int.MaxValue)
        {
            foreach (var trinket in game.FindAll("Trinket"))
            {
                var point = Camera.Main!.WorldToScreen(trinket.Transform.Position + Vector3.Up / 2).XY;
                if (most > 0 && Screen.SafeArea.Contains(point) && UIInput.TopmostAt(point) is null)
                {
                    game.TapAt(point);
                    most--;
                }
            }
        }

        /// <summary>Rolls on over a cleared board until the hunt's objects have all been tapped.</summary>
        public void FinishHunt()
        {
            var hunt = HiddenObjectManager.Get(game.Context);
            for (int turn = 0; turn < game.Board.TileCount && hunt.HasHiddenObjects; turn++)
            {
                game.PlayTurn(5);
                game.Run(1);
                game.TapHiddenObjects();
            }
        }
    }
}
