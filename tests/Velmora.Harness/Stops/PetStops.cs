/*
 * Gives the player a handful of pets, goes through the pets page by taps, then starts an elite
 * fight with two pets equipped. The model is filled before the page is opened, so the page is
 * first built with the pets in place.
 */
namespace Vantor.Velmora.Harness;

internal static class PetStops
{
    [TourStop("pets")]
    private static void Pets(GameDriver game)
    {
        game.BootToBoard().GoToWorld(2);
        game.Grant(tokens: 200);
        var pets = PetModel.Get(game.Context);
        // The card count grows with the id: pets 0, 2, 4, 5 and 7 get 1, 3, 5, 6 and 8 cards. Ids
        // 0 and 5, equipped next, are both in this list.
        foreach (var pet in pets.GetUnownedPets().Where(pet => pet.id is 0 or 2 or 4 or 5 or 7))
            pets.AddPetCard(pet, 1 + pet.id);
        pets.EquipPet(new(pets.PetSet, 0));
        pets.EquipPet(new(pets.PetSet, 5));

        game.Tap("Gear tab");
        game.Tap("Tabs/Pets");
        game.Run(0.6f);
        game.Picture("1-page");
        game.Tap("Your pets/Ember");
        game.Tap("Level up");
        game.Tap("Pet info/Equip");
        game.Run(1);
        game.Picture("2-info");
        game.Tap("Dismiss");
        game.Drag("Your pets", by: new(0, 400));
        game.Run(1);
        game.Picture("3-team");

        game.Board.MainMenu.OpenMainMenu();
        game.Settle();
        game.LandOn("elite");
        game.Tap("Fight");
        game.Run(2);
        game.Picture("4-fight");
        game.Run(2.3f);
        game.Picture("5-fight");
    }
}
