/*
 * Tracks the damage a gate's board has taken and shows it as a label and as parts that drop off.
 * The count runs up from _startingHealth to _totalHealth. Init sets both ends and marks the board
 * active; Refresh adds damage, and once the share is within 0.0001 of 1, IsActive turns false
 * until the next Init.
 */
using System.Globalization;

namespace Vantor.ShooterRunner.Gate;

public sealed partial class RevealGate
{
    /// <summary>The board over the gate: its health, its parts that fall away as it weakens, and its health label.</summary>
    [Serializable]
    public sealed class RevealModule
    {
        public float _totalHealth = 30;
        public float _startingHealth;
        public BoardPart[] parts = [];
        public Transform? mainParent;
        public WorldText? currentHealthText;
        public ReusableReference boardHitEffect;

        [Transient]
        private float _perc;

        [Transient]
        private float _current;

        [Transient]
        private bool _isActive;

        /// <summary>Whether the board still covers the gate.</summary>
        public bool IsActive => _isActive;

        public float Percentage
        {
            get => _perc;
            set => _perc = MathX.Clamp01(Refuse.NotFinite(value, nameof(Percentage)));
        }

        public bool IsPartsEmpty => parts.Length == 0;

        public void Init(float health)
        {
            // A health of 0 or less leaves _totalHealth as it is, 30 unless the designer set
            // another.
            if (health > 0)
                _totalHealth = health;
            _current = _startingHealth;
            Percentage = _current / _totalHealth;
            _isActive = true;
            // The label is a negative countdown: 0 of 30 shows "-30", and after 10 damage Refresh
            // shows "-20".
            currentHealthText?.Text = (_current - _totalHealth).ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>The board takes the damage; it breaks, once, when it reaches its full health.</summary>
        public void Refresh(float damage)
        {
            Percentage = (_current + damage) / _totalHealth;
            _current += damage;
            if (MathF.Abs(_perc - 1) <= 0.0001f)
                _isActive = false;
            var left = _current - _totalHealth;
            if (currentHealthText is null)
                return;
            currentHealthText.Text = left < 0 ? left.ToString(CultureInfo.InvariantCulture) : "";
            UpdateVisual();
        }

        /// <summary>Parts fall away in proportion, each with one of its effects and the board's hit effect.</summary>
        public void UpdateVisual()
        {
            // Cut down to whole parts: 20 damage of 30 with 5 parts gives 3.33, so the first 3 are
            // down.
            var fallen = (int)(_perc * parts.Length);
            for (var i = 0; i < fallen && i < parts.Length; i++)
            {
                var part = parts[i];
                // The loop starts from 0 each time, so parts already off are skipped; otherwise
                // their effects would play again on later hits.
                if (part.visual is not { } visual || !visual.SceneObject.ActiveSelf)
                    continue;
                visual.SceneObject.SetActive(false);
                if (part.effects.Length > 0)
                {
                    var effect = part.effects[Rng.Range(0, part.effects.Length)];
                    // Moved out before playing, since an effect sitting under the part just
                    // switched off would be inactive with it.
                    effect.Transform.SetParent(mainParent?.Parent, keepWorldPose: true);
                    effect.Play();
                }
                boardHitEffect.SpawnItem(visual.LocalPosition, visual.Parent);
            }
            if (_perc >= 1)
                currentHealthText?.SceneObject.SetActive(false);
        }

        [Serializable]
        public struct BoardPart
        {
            public Transform? visual;
            public AReusableItem[] effects;
        }
    }
}
