namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    public List<ItemParticleConfiguration> itemParticleConfigs = [];
    public List<StatParticleConfiguration> statParticleConfigs = [];
    public ExperienceView experienceView = null!;
    public DoubleDiceBarView doubleDiceBarView = null!;
    public PlayerHealthView playerHealthView = null!;
    public ATKView atkView = null!;
    public DEFView defView = null!;

    /// <summary>Flies a gained item to its counter, which keeps its old number until the effect lands.</summary>
    public void PlayItemParticle(ItemSet.ItemPath itemPath, int count) =>
        HoldCounterForEffect(itemPath)?.Play(itemPath, count);

    public void PlayItemParticle(ItemSet.ItemPath itemPath, Vector3 position, int count) =>
        HoldCounterForEffect(itemPath)?.Play(itemPath, count, OverHero(position));

    public void PlayItemParticle(ItemSet set, int id, int count) =>
        PlayItemParticle(new ItemSet.ItemPath(set, id), count);

    public void PlayItemParticle(ItemSet set, int id, Vector3 position, int count) =>
        PlayItemParticle(new ItemSet.ItemPath(set, id), position, count);

    public void PlayStatParticle(StatType statType, int count) => HoldViewForEffect(statType)?.Play(count);

    public void PlayStatParticle(StatType statType, Vector3 position, int count) =>
        HoldViewForEffect(statType)?.Play(count, OverHero(position));

    // What is won where the hero stands bursts from over his head: from his square it covered him.
    private Vector3 OverHero(Vector3 position)
    {
        const float OnHisSquare = 1;
        if (_gameComp?.Character is not { } hero || !hero.IsActiveAndEnabled)
            return position;
        var apart = hero.Transform.Position - position;
        return new Vector2(apart.X, apart.Z).Length() < OnHisSquare ? hero.Crown : position;
    }

    /// <summary>Whether a gain of the item has a counter of its own on this screen to fly to.</summary>
    public bool HasCounterFor(ItemSet.ItemPath itemPath) =>
        _gameComp is { Simulating: false } && FindParticleConfig(itemPath)?.itemView is not null;

    /// <summary>Holds an item's counter at its old number; call it before changing the amount.</summary>
    public void DisableAutomaticItemCountUpdate(ItemSet.ItemPath itemPath)
    {
        DisableAutoUpdateIfExperienceOrDoubleDice(itemPath);
        FindParticleConfig(itemPath)?.itemView?.UpdateValueAutomatic = false;
    }

    public void DisableAutomaticItemCountUpdate(ItemSet set, int id) =>
        DisableAutomaticItemCountUpdate(new ItemSet.ItemPath(set, id));

    public void DisableAutoUpdateIfExperienceOrDoubleDice(ItemSet.ItemPath itemPath)
    {
        if (itemPath == _itemConfig.XPPath)
            experienceView.UpdateValueAutomatic = false;
        else if (itemPath == _itemConfig.DoubleDicePath)
            doubleDiceBarView.UpdateValueAutomatic = false;
    }

    public void DisableAutomaticStatUpdate(StatType statType)
    {
        PausableHudView? view = statType switch
        {
            StatType.MaxHP => playerHealthView,
            StatType.ATK => atkView,
            StatType.DEF => defView,
            _ => null,
        };
        view?.UpdateValueAutomatic = false;
    }

    private ItemParticleConfiguration? FindParticleConfig(ItemSet.ItemPath itemPath) =>
        itemParticleConfigs.Find(config => config.ItemPath == itemPath);

    private ItemEffectPlayer? HoldCounterForEffect(ItemSet.ItemPath itemPath)
    {
        if (_gameComp.Simulating)
            return null;
        DisableAutomaticItemCountUpdate(itemPath);
        return FindParticleConfig(itemPath)?.particlePlayer;
    }

    private ItemParticlePlayer? HoldViewForEffect(StatType statType)
    {
        if (_gameComp.Simulating || statParticleConfigs.Find(config => config.statType == statType) is not { } found)
            return null;
        DisableAutomaticStatUpdate(statType);
        return found.particlePlayer;
    }

    /// <summary>The effect that a gained item plays, and the counter (if any) that it flies to.</summary>
    public sealed record ItemParticleConfiguration(
        ItemSet.ItemPath ItemPath,
        ItemEffectPlayer particlePlayer,
        QuantityItemView? itemView = null
    );

    /// <summary>The effect that a raised stat plays.</summary>
    public sealed record StatParticleConfiguration(StatType statType, ItemParticlePlayer particlePlayer);
}
