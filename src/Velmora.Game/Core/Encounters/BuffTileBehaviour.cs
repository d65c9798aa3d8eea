/*
 * Handles a stop on a tile that gives perks. InternalPerformStopAction draws a set, may make a
 * doubled copy, and keeps both in fields that the later steps read. A simulated stop, or a set
 * without a story or popup template, goes straight to Pay; otherwise ShowEncounter fills the popup
 * and the click on its button leads to Pay. Pay plays the effects, applies the perks and calls the
 * stop's completion callback last. Initialize must run first, since the other steps use the
 * component data it stores.
 */
namespace Vantor.Velmora;

/// <summary>Rewards a stop with one drawn set of perks, shown in the encounter popup if the set has a story.</summary>
public sealed partial class BuffTileBehaviour : TileBehaviour
{
    public RandomPerkPicker randomPerkPicker = new();
    public bool playLabelEffect;
    public bool playParticleEffect;

    /// <summary>Seconds between the effects and the payment.</summary>
    public float animationDelay = 0.5f;

    private Action? _onStopActionComplete;
    private GameComponent.Data _gc = null!;
    private PerkClaimPopupManager? _popupManager;
    private PerkClaimMenu? _menu;
    /// <summary>
    /// Starts as an empty set, so Simulate called before any stop applies no perk.
    /// </summary>
    private PerkListWithWeight _selectedPerks = new();
    private PerkListWithWeight? _selectedPerksDouble;

    protected override IEnumerable<Perk> UpgradablePerks =>
        randomPerkPicker.perkSetups.SelectMany(setup => setup.perks);

    public override void Initialize(GameComponent.Data gc, int tileIndex) => _gc = gc;

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        // With no qualifying set there is nothing to show or pay, but the callback must still run
        // for the stop to end.
        if (randomPerkPicker.GetRandomPerks(gc.Context).Set is not { } drawn)
        {
            onStopActionComplete();
            return;
        }

        _selectedPerks = drawn;
        _selectedPerksDouble = RollsDouble(drawn) ? drawn.Doubled() : null;
        _onStopActionComplete = onStopActionComplete;
        // Forgets the popup of an earlier stop; otherwise PlayEffects would start particles from
        // its icons when this stop shows none.
        _menu = null;
        if (simulating)
            Simulate();
        else if (drawn.buffData is { } story && gc.MenuConfig.baseEncounterPopupMenuRes is { } template)
            ShowEncounter(story, template).Forget();
        else
            Pay(simulate: false).Forget();
    }

    /// <summary>Pays the set drawn last, without delay.</summary>
    public void Simulate() => Pay(simulate: true).Forget();

    /// <summary>
    /// A set without a story is never doubled, nor is a negative one, whose penalties would grow.
    /// </summary>
    private bool RollsDouble(PerkListWithWeight drawn) =>
        _gc.PlayerModel.EventCardData.AdventureTileDoubleRewardChance > Rng.Value
        && drawn.buffData is { effectType: not TileBuffEffectType.Negative };

    private async Task ShowEncounter(TileBuffData story, AssetLink<PerkClaimMenu> template)
    {
        _popupManager = PerkClaimPopupManager.Get(_gc.Context, template);
        var menu = _menu = _popupManager.GetPopupInstance(_gc.Context.MenuManager);
        var entry = RandomBuffDataSelector.Get(_gc.Context, _gc.PlayerModel, story).GetCurrentBuffData();
        menu.image.Sprite = entry.sprite;
        menu.label.Text = entry.description;
        menu.SetEffectType(story.effectType);
        menu.TrySetShaderMaterial(story.effectType == TileBuffEffectType.Jackpot, _gc.GameConfig.holoShaderMaterial);

        _selectedPerks.preEffectGroup?.Play();
        ShowPerks(menu, _selectedPerks);
        menu.OnOkayClickedEvent.RemoveAddListener(OnOkayClicked);
        // The plain set is shown first and the doubled one replaces it after the delay. Pay does
        // not depend on this display: a click during the delay already pays the doubled set.
        if (_selectedPerksDouble is not { } doubled)
            return;

        await Wait.Seconds(menu.doubleEffectDelay, TeardownToken);
        menu.PlayDoubleEffectGroup();
        ShowPerks(menu, doubled);
    }

    private void ShowPerks(PerkClaimMenu menu, PerkListWithWeight set)
    {
        // Clears the views so that the doubled set replaces the plain one instead of being added
        // below it. PlayEffects also relies on views and perks sharing the same order.
        menu.perkViewCollection.Count = 0;
        foreach (var perk in set.perks)
            perk.UpdateUI(_gc.Player, menu.perkViewCollection);
    }

    private void OnOkayClicked(OkayPopup popup)
    {
        _popupManager!.ClosePopup(_gc.Context.MenuManager);
        popup.OnOkayClickedEvent.Remove(OnOkayClicked);
        Pay(simulate: false).Forget();
    }

    /// <summary>
    /// With simulate set, no await is reached, so the perks are applied and the callback has run
    /// before the call returns.
    /// </summary>
    private async Task Pay(bool simulate)
    {
        var perks = (_selectedPerksDouble ?? _selectedPerks).perks;
        for (int i = 0; i < perks.Length; i++)
            PlayEffects(perks[i], i);
        _selectedPerks.effectGroup?.Play();
        if (!simulate)
            await Wait.Seconds(animationDelay, TeardownToken);

        foreach (var perk in perks)
            perk.ApplyPerk(_gc.Player, true, PerkSource, tileBehaviourIdentifier);
        if (!simulate)
            _gc.Character.PlayEncounterAnimation(_selectedPerks.animation);
        _onStopActionComplete?.Invoke();
    }

    private void PlayEffects(Perk perk, int index)
    {
        if (playLabelEffect)
            perk.PlayLabelEffect(_gc.Player);
        if (!playParticleEffect)
            return;

        // Particles start from the perk's icon in the popup; without a popup, a view at this index
        // or an icon, the perk chooses the start itself.
        if (_menu?.perkViewCollection is { } views && index < views.Count && views[index].icon is { } icon)
            perk.PlayParticleEffect(_gc.Player, icon.Transform.Position);
        else
            perk.PlayParticleEffect(_gc.Player);
    }
}
