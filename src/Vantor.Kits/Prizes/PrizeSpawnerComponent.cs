/*
 * Draws one prize from a weightless pool when the level starts, optionally shows it as a sprite,
 * and grants it when a logic input arrives. Start fixes the drawn index, InitializeVisual makes
 * the sprite for that index, and HandleInput either shows the sprite or goes to TryCollect.
 * Collecting needs a drawn prize, a sprite made earlier and a level player, and it succeeds once
 * per start.
 */
using Vantor.Core.Components;
using Vantor.UI;

namespace Vantor.VuvorIdovudEveze;

/// <summary>
/// A collectable prize drawn at random from a pool: a sprite in the level that grants its prize into the saved
/// progress when the level's logic triggers it.
/// </summary>
public sealed class PrizeSpawnerComponent : ComponentDefinition<PrizeSpawnerComponent.Data>
{
    public static class Inputs
    {
        /// <summary>Shows the prize; any other input collects it.</summary>
        public const int Show = 1;
    }

    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : LogicComponentData, IChild
    {
        public SpriteRenderer? visualRes;
        public Sprite? customIcon;
        public float visualScale = 1;
        public PrizeData[] prizePool = [];
        public bool updateHudWhenCollected;
        public bool autoSpawn = true;
        public ReusableReference collectEffect;

        [Stored]
        private ElementReference _parent = -1;

        [Transient]
        private SpriteRenderer? _visual;

        [Transient]
        private BaseLevelPlayer? _player;

        [Transient]
        private bool _collected;

        [Transient]
        private Transform? _parentTR;

        /// <summary>
        /// Index into prizePool; -1 stands for nothing drawn.
        /// </summary>
        [Transient]
        private int _selectedPrize = -1;

        ElementReference IChild.Parent
        {
            get => _parent;
            set => _parent = value;
        }

        public override Transform? TemplateReference => visualRes?.Transform;

        /// <summary>The prize drawn at start, none with an empty pool.</summary>
        public PrizeData? SelectedPrize => _selectedPrize >= 0 ? prizePool[_selectedPrize] : null;

        public SpriteRenderer? Visual => _visual;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            (_player, _parentTR, _collected) = (initData.player as BaseLevelPlayer, initData.parentTr, false);
            // The draw must come before InitializeVisual, which picks the sprite by
            // _selectedPrize.
            var prize = SelectPrize(out _selectedPrize);
            if (autoSpawn)
                InitializeVisual(_parentTR);
            // A Score prize raises the level's total here, at the start, without waiting for the
            // prize to be collected.
            if (prize is { giftType: PrizeData.Type.Score } && _player is not null)
                _player.TotalScore += prize.CalculateValue(0);
        }

        public PrizeData? SelectPrize(out int index)
        {
            // A null pool fails the pattern just as an empty one does, so both give -1 and a null
            // prize.
            index = prizePool is { Length: > 0 } ? Rng.Range(0, prizePool.Length) : -1;
            return index >= 0 ? prizePool[index] : null;
        }

        public void InitializeVisual(Transform parent)
        {
            SpriteRenderer look;
            if (visualRes is not null)
            {
                look = visualRes.Instantiate(parent);
            }
            else
            {
                look = CreateAutoVisual();
                look.Transform.SetParent(parent, keepWorldPose: false);
            }
            // Set after parenting, so the position counts from the parent.
            look.Transform.LocalPosition = position;
            UpdateVisual(look, _selectedPrize);
            _visual = look;
        }

        public SpriteRenderer CreateAutoVisual() => Scene.Spawn("reward").Add<SpriteRenderer>();

        public void UpdateVisual(SpriteRenderer r, int prizeIndex)
        {
            // Scales from the template's own size, not the renderer's current one, so repeated
            // calls do not compound: visualScale 2 on a template scaled 0.5 gives 1 each time.
            r.Transform.LocalScale = visualScale * (visualRes?.Transform.LocalScale ?? Vector3.One);
            if (prizeIndex < 0)
                return;
            // The prize's own icon comes before customIcon; with neither, the renderer keeps the
            // sprite it has.
            if ((prizePool[prizeIndex].Icon ?? customIcon) is { } sprite)
                r.Sprite = sprite;
        }

        /// <summary>Grants the prize once; false when already collected, not shown or nothing was drawn.</summary>
        public bool TryCollect()
        {
            if (_collected || _visual is null || SelectedPrize is not { } prize || _player is null)
                return false;
            // Set before the effect and the grant, so a call that re-enters during them returns
            // false.
            _collected = true;
            // The effect goes under the sprite's parent, since the sprite's own object is switched
            // off next.
            collectEffect.SpawnItem(position, _visual.Transform.Parent);
            _visual.SceneObject.SetActive(false);
            var context = _player.Context;
            prize.ApplyToData(context, context.GameProgressValue, _player.Score, 0, true, "");
            // Asked for only after the prize has been applied to the progress.
            context.RequestSave();
            if (updateHudWhenCollected)
                ((BaseGameContext)context).MenuManager?.TopMenu?.Prepare();
            return true;
        }

        protected override void AddPorts(ComponentPorts ports) => ports.Inputs.AddAnyOther("collects the prize");

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            // Index 1 shows; 0, 2 or any other index collects. The result of TryCollect is
            // dropped, so the sender gets null either way.
            if (index == Inputs.Show)
                InitializeVisual(_parentTR!);
            else
                TryCollect();
            return null;
        }
    }
}
