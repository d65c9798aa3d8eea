namespace Vantor.IdleGame.CustomerShopSystem;

/// <summary>A unit spawner whose copy is a shop: how many customers it takes and how often depends on its rank.</summary>
public sealed class ShopSpawnerComponent : ComponentDefinition<ShopSpawnerComponent.Data>
{
    [Serializable]
    public class Data : UnitSpawnerComponent.Data
    {
        /// <summary>The shop's weight in the customer draw, per rank.</summary>
        public float[] customerRate = [1];

        /// <summary>How many customers the shop takes at once, per rank.</summary>
        public int[] customerLimit = [1];

        [Transient]
        public int currentCustomers;

        [Transient]
        private ShopStackDepositer? _stackDepositer;

        // A hidden shop has no rank yet (-1): it takes nobody, and its tables are never read at that rank.
        public float currentCustomerRate =>
            IsVisible && Rank >= 0 ? customerRate[Math.Min(Rank, customerRate.Length - 1)] : 0;

        public int currentCustomerLimit =>
            IsVisible && Rank >= 0 ? customerLimit[Math.Min(Rank, customerLimit.Length - 1)] : 0;

        public bool isAvaliableForCustomer => currentCustomers < currentCustomerLimit;

        public Transform? GetRandomStack() => _stackDepositer?.GetRandomStack();

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _stackDepositer = Instance?.SceneObject.FindInChildren<ShopStackDepositer>(includeInactive: true);
            initData.player.FixedRoutineManager.DoAction(
                (_, _) => CustomerSpawnControllerComponent.Data.Get(initData.player)?.Register(this)
            );
        }
    }
}
