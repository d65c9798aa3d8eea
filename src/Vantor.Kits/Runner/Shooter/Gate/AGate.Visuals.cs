/*
 * Shows a gate's state to the player through two labels, a material picked by the sign of the
 * amount, and animator states. AGate.Init hands VisualModule the calculator and then calls
 * UpdateVisual, and AGate.Hit calls it again after changing the amount. The module holds the same
 * calculator object as the gate, so it reads the new amount with nothing passed in; a gate given
 * another calculator must call Init again.
 */
using System.Globalization;

namespace Vantor.ShooterRunner.Gate;

public abstract partial class AGate
{
    /// <summary>The gate's labels and its colour by the sign of its amount.</summary>
    [Serializable]
    public struct VisualModule()
    {
        public WorldText? gateText;
        public WorldText? amountText;
        public ColorModule color = new();

        [Transient]
        private GateAmountCalculator? _gateAmountCalculator;

        public void Init(GateAmountCalculator calculator, GateComponent.Data.GateData data)
        {
            _gateAmountCalculator = calculator;
            SetGateText(data.gateType?.GateText ?? "");
        }

        public readonly void UpdateVisual()
        {
            RefreshText();
            color.RefreshColor(_gateAmountCalculator?.CurrentAmount ?? 0);
        }

        /// <summary>A positive amount shows bare, a negative one with its minus, and exactly 0 as "+0".</summary>
        public readonly void RefreshText()
        {
            if (_gateAmountCalculator is not { } calculator)
                return;
            // The cast cuts toward zero after the text factor is applied: 2.5 with factor 10 shows
            // "25", and 0.4 with factor 1 shows "0". The plus sign depends on the raw amount, so
            // 0.4 does not get it.
            var shown = (int)calculator.CurrentAmountTextRepresentation;
            SetAmountText(calculator.CurrentAmount == 0 ? $"+{shown}" : shown.ToString(CultureInfo.InvariantCulture));
        }

        public readonly void SetGateText(string txt) => gateText?.Text = txt;

        public readonly void SetAmountText(string txt) => amountText?.Text = txt;

        public readonly void EnableColorModule() => color.Enable();

        public readonly void DisableColorModule() => color.Disable();
    }

    /// <summary>Three looks for a gate: adding, taking away, and nothing yet.</summary>
    [Serializable]
    public sealed class ColorModule
    {
        public Material? plusMaterial;
        public Material? consMaterial;
        public Material? amountZeroMaterial;
        public MeshRenderer? renderer;

        public void RefreshColor(float amount)
        {
            if (renderer is null)
                return;
            // Goes by the raw amount, not the shown number, so 0.4 already takes the plus
            // material.
            renderer.Material =
                amount > 0 ? plusMaterial
                : amount < 0 ? consMaterial
                : amountZeroMaterial;
        }

        public void Enable() => renderer?.Enabled = true;

        public void Disable() => renderer?.Enabled = false;
    }

    /// <summary>The gate's animator and its states.</summary>
    [Serializable]
    public struct GateAnimation
    {
        public Animator? animator;
        public int idle;
        public int bulletHit;
        public int characterHit;

        public enum GateState
        {
            IDLE = 0,
            BULLET_HIT = 1,
            CHARACTER_HIT = 2,
        }

        public readonly void Play(GateState state)
        {
            var hash = state switch
            {
                GateState.BULLET_HIT => bulletHit,
                GateState.CHARACTER_HIT => characterHit,
                _ => idle,
            };
            // A hash of 0 counts as no state set, and a request made while the animator is not
            // ready is dropped, not kept for later.
            if (animator is { IsReady: true } ready && hash != 0)
                ready.Play(hash);
        }
    }
}
