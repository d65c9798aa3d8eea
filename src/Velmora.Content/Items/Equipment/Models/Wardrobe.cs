/*
 * Builds every model of the clothing and weapon tables as a hidden object under a joint of the
 * hero, then adds a PlayerItemModelUpdater that holds them in five groups, one for each item set.
 * Boots need a second object on the other leg, which PairedVisual shows and hides along with the
 * first.
 */
namespace Vantor.Velmora.Content;

/// <summary>Hangs every wearable model on a figure of the hero. Each is named by its item's key.</summary>
public static class Wardrobe
{
    /// <param name="hero">A figure from <see cref="Hero.Build"/>, or an object that holds one.</param>
    public static PlayerItemModelUpdater AddTo(SceneObject hero)
    {
        // Searches by name at any depth. The result is not checked, so a figure that lacks one of
        // the named parts throws here.
        SceneObject Part(string name) => hero.Transform.FindDeep(name)!.SceneObject;

        // Zip pairs by position, which works because boots have no standard visual: entry 0 is row
        // 0 of the table. A standard in front would shift every pair by one.
        var boots = Group(Gear.Boots, null, Part(Rig.RightLeg), ClothingModels.Boots);
        foreach (var (right, model) in boots.visualEntries.Zip(ClothingModels.Boots.Values))
            right.Add(new PairedVisual { twin = model.ToObject(right.Name, Part(Rig.LeftLeg)).Hidden() });

        return hero.Add(
            new PlayerItemModelUpdater
            {
                visualGroupEntries =
                [
                    Group(Gear.Weapons, Part("Sword"), Part(Rig.RightHand), WeaponModels.All),
                    Group(Gear.Helmets, Part("Helmet"), Part(Rig.Head), ClothingModels.Hats),
                    Group(Gear.Armours, Part("Tunic"), Part(Rig.Body), ClothingModels.Armours),
                    Group(Gear.Amulets, null, Part(Rig.Body), ClothingModels.Amulets),
                    boots,
                ],
            }
        );
    }

    /// <summary>
    /// The standard visual, if there is one, comes first and is the default at index 0; four hats
    /// then make five entries. Without one the default is -1, which points at no entry.
    /// </summary>
    private static PlayerItemModelUpdater.VisualGroupEntry Group(
        ItemSet set,
        SceneObject? standard,
        SceneObject joint,
        IReadOnlyDictionary<string, Model> models
    )
    {
        SceneObject[] variants = [.. models.Select(entry => entry.Value.ToObject(entry.Key, joint).Hidden())];
        return new()
        {
            slotSet = set,
            visualEntries = standard is null ? variants : [standard, .. variants],
            defaultVisualIndex = standard is null ? -1 : 0,
        };
    }
}
