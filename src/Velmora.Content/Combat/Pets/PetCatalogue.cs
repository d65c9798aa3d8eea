/*
 * Reads Pets.csv and makes an item of each row, then a fighter for it when its contents are
 * wanted. Fill runs at registration and builds only the light part: name, portrait recipe and
 * rarity. BuildFighter does the costly part later, and all pets share one skill parser and one set
 * of unlockable skills.
 */
namespace Vantor.Velmora.Content;

/// <summary>Turns the rows of Pets.csv into the items of the pet set.</summary>
internal sealed class PetCatalogue(int[] unlockLevels)
{
    private const float FigureScale = 0.92f;

    // One for all pets, as floating numbers are pooled by their template.
    private static readonly AssetLink<FloatingNumber> HitNumber = new(
        "Numbers/Pet hit",
        () => Fighters.Number(Palette.Teal, 27)
    );

    private readonly PetSkills _skills = new();
    private readonly SkillSet _unlocks = new() { Name = "Pet skills" };

    /// <summary>
    /// The two cell readers turn the text of the model and skill columns into objects. Ids must be
    /// unique, as ToDictionary throws on a repeated one.
    /// </summary>
    public void Fill(ItemSet pets)
    {
        pets.contentType = new PetExtraData();
        pets.items.SetAll(
            Table
                .Read<Row>("Pets.csv", Cell.Of(PetFigures.Later), Cell.Of(_skills.Parse))
                .ToDictionary(row => row.id, BuildItem)
        );
    }

    private ItemSet.Item BuildItem(Row row)
    {
        var item = new ItemSet.Item
        {
            name = row.name,
            sprite = Sprite.FromModel(
                row.name,
                () => row.model.Value.Rig.Build(row.name),
                new PortraitFraming { Zoom = 0.98f, Focus = 0.54f }
            ),
            values = [row.main == null ? 1 : 0],
            TypedContentData = BinarySerializer.Instance.Serialize(
                typeof(PetExtraData.Data),
                new PetExtraData.Data { rarityReference = new(row.rarity) }
            ),
        };
        // Pets fight from a later world on; building all their figures took 20 ms of every start.
        item.BuildContentsLater(() => [BuildFighter(row).SceneObject]);
        return item;
    }

    private PetCharacter BuildFighter(Row row)
    {
        var pet = Fighters.Build<PetCharacter>(
            row.name,
            row.model.Value.Build("Pet", out var missile).Scaled(FigureScale)
        );
        (pet.ownerAtkRate, pet.atkRatePerLevel) = (row.share, row.attack_growth);
        (pet.baseAttackSpeed, pet.attackSpeedPerLevel) = (row.speed, row.speed_growth);
        (pet.mainSkill, pet.mainStatScaleRatePerLevel) = (row.main ?? new(), row.main_growth);
        (pet.passiveSkill, pet.passiveStatScaleRatePerLevel) = (row.passive ?? new(), row.passive_growth);
        // Skills and levels are paired by position, and Zip stops at the shorter list: three
        // skills against two levels give two entries. An empty cell gives none. The skills enter
        // the shared set only when this runs, so a pet not yet built has none there.
        pet.skills =
        [
            .. (row.unlocks ?? []).Zip(
                unlockLevels,
                (skill, level) =>
                    new PetCharacter.Skill(new SkillRef(_unlocks, _unlocks.skillMap.AddElement(skill)), level)
            ),
        ];

        // A pet without a missile leaps at its target; one that has a missile casts it.
        pet.attackAnimStates = [Fighters.StateOf(missile == null ? MonsterClips.Pounce : RigClips.Cast)];
        (pet.projectile, pet.projectileDelay, pet.projectileFlyDuration, pet.projectileFlyPower) = (
            missile,
            0.2f,
            0.35f,
            1
        );
        pet.attackRange = 1.3f;
        pet.attackDamageNumber = HitNumber.Value;

        // Pets also stand in menus, where there is no ground for a shadow to look for.
        pet.fakeShadow!.Scaled(0.6f).raySource = null;
        // With no ray to set its height, the shadow keeps this one, just above the pet's origin.
        pet.fakeShadow!.Transform.LocalPosition = Vector3.Up * 0.03f;
        return pet;
    }

    private sealed record Row(
        int id,
        string name,
        Lazy<Monster> model,
        int rarity,
        float share,
        float attack_growth,
        float speed,
        float speed_growth,
        SkillEntry? main,
        float main_growth,
        SkillEntry? passive,
        float passive_growth,
        SkillEntry[]? unlocks
    );
}
