/*
 * Builds the rings afresh whenever the menu is prepared and gives each its starting time, after
 * which they count on by themselves.
 */
namespace Vantor.Velmora;

/// <summary>One cooldown ring for each equipped pet.</summary>
public sealed class PetCooldownsPanel : Component, BaseMenu.IExtension
{
    public UICollection<PetCooldownView> viewCollection = new();

    public void Prepare(BaseMenu menu)
    {
        var context = menu.MenuManager.Context;
        var player = GameComponent.Get(context).Character;
        viewCollection.Count = 0;
        foreach (var (slot, path) in PetModel.Get(context).GetEquipPets().Index())
        {
            // A slot without a pet gets no ring. An attack speed of 2 makes a full round of 1 / 2
            // = 0.5.
            if (player.pets[slot] is { } pet)
                viewCollection
                    .AddElement()
                    .UpdateProgress(
                        path.Item.sprite,
                        player.PetsRemainingCooldown[slot],
                        1 / pet[StatType.AttackSpeed]
                    );
        }
    }
}
