using System.Globalization;

namespace Vantor.ShooterRunner.Helper;

public sealed partial class FillableObject
{
    [Serializable]
    public struct FillModule()
    {
        public SceneObject[] parts = [];

        /// <summary>The amount shown; the designer's value is where it starts.</summary>
        public float currentAmount;
        public float maxAmount = 10;

        /// <summary>Amount a second by which the shown amount follows the hits.</summary>
        public float fillSpeed = 5;

        [Transient]
        private float _targetAmount;

        [Transient]
        private float _prevAmount;

        public readonly float CurrentAmount => currentAmount;

        public readonly float TargetAmount => _targetAmount;

        public readonly bool IsFull => currentAmount == maxAmount;

        public readonly float CurrentRate => maxAmount > 0 ? currentAmount / maxAmount : 0;

        public readonly float CurrentPercentage => CurrentRate * 100;

        public void Init()
        {
            _targetAmount = _prevAmount = currentAmount;
            UpdateVisual();
        }

        public void Fill(float amount) => _targetAmount = MathX.Clamp(_targetAmount + amount, 0, maxAmount);

        /// <summary>Moves the shown amount toward the target; parts are refreshed when it changed since the last time.</summary>
        public void UpdateAmount()
        {
            currentAmount = MathX.MoveTowards(currentAmount, _targetAmount, fillSpeed * Clock.Delta);
            if (currentAmount == _prevAmount)
                return;
            UpdateVisual();
            _prevAmount = currentAmount;
        }

        /// <summary>Parts below the shown share are active.</summary>
        public readonly void UpdateVisual()
        {
            var lit = (int)(CurrentRate * parts.Length);
            for (var i = 0; i < parts.Length; i++)
                parts[i].SetActive(i < lit);
        }
    }

    [Serializable]
    public struct TextModule
    {
        public WorldText? amountText;

        /// <summary>The smallest whole number not below the amount.</summary>
        public readonly void UpdateText(float amount) =>
            amountText?.Text = ((int)MathF.Ceiling(amount)).ToString(CultureInfo.InvariantCulture);
    }
}
