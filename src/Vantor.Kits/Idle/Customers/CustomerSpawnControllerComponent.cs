using Vantor.IdleGame.AI;

namespace Vantor.IdleGame.CustomerShopSystem;

/// <summary>
/// Fills a level with customers: spawns them from weighted types at spawn points, sends each to a weighted random
/// shop with room, then from place to place by the kinds in its queue, and takes it back after the last.
/// </summary>
public sealed class CustomerSpawnControllerComponent : ComponentDefinition<CustomerSpawnControllerComponent.Data>
{
    /// <summary>Every input answers the component; this is the one to wire.</summary>
    public static class Inputs
    {
        [Answers]
        public const int This = 0;
    }

    [Serializable]
    public class Data : BaseComponent
    {
        public const string cs_key = "cs_key";

        /// <summary>The chance, 0 to 1, that a spawn attempt spawns.</summary>
        public float spawnRate = 1;
        public float spawnCooltime = 2;

        [Stored]
        private CustomerList? _customerList;

        [Transient]
        private List<ShopSpawnerComponent.Data> _shops = [];

        [Transient]
        private List<CustomerSpawner> _spawnZones = [];

        [Transient]
        private Dictionary<CustomerTarget, List<Transform>> _triggers = [];

        [Transient]
        private LevelPlayer? _player;

        [Transient]
        private int _maxCustomer;

        [Transient]
        private float _allChance;

        [Transient]
        private int _currentCustomers;

        public CustomerList? CustomerList
        {
            get => _customerList;
            set => _customerList = value;
        }

        public int CurrentCustomers => _currentCustomers;

        public static Data? Get(LevelPlayer player) =>
            player.TryGetExtra(cs_key, out Data? controller) ? controller : null;

        public override void Start(InitArgs initData)
        {
            _player = initData.player;
            _player.SetExtra(cs_key, this);
            (_triggers, _spawnZones, _shops) = ([], [], []);
            _player.RoutineManager.DoAction((_, _) => ScheduleAttempt(), 0.1f);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) => this;

        public void Register(CustomerAction place)
        {
            place.customerTargetAciton = SetCustomerNextTarget;
            if (place.target is null)
                return;
            if (!_triggers.TryGetValue(place.target, out var places))
                _triggers[place.target] = places = [];
            places.Add(place.Transform);
        }

        public void Register(CustomerSpawner zone) => _spawnZones.Add(zone);

        public void Register(ShopSpawnerComponent.Data shop) => _shops.Add(shop);

        public bool CanSpawn() => _spawnZones.Count > 0 && _triggers.Count > 0;

        public void UpdateCustomerLimit() =>
            _maxCustomer = _shops.Where(IsShown).Sum(shop => shop.currentCustomerLimit);

        public void UpdateShopChance() =>
            _allChance = _shops
                .Where(shop => IsShown(shop) && shop.isAvaliableForCustomer)
                .Sum(shop => shop.currentCustomerRate);

        public List<ShopSpawnerComponent.Data> GetAvaliableShops() =>
            _shops.FindAll(shop => shop.isAvaliableForCustomer && shop.IsVisible);

        /// <summary>A shop drawn by weight among those with room, counted as taking one customer more.</summary>
        public ShopSpawnerComponent.Data? GetRandomShop()
        {
            float draw = Rng.Range(0, _allChance);
            float sum = 0;
            foreach (var shop in GetAvaliableShops())
            {
                sum += shop.currentCustomerRate;
                if (sum >= draw)
                {
                    shop.currentCustomers++;
                    return shop;
                }
            }
            return null;
        }

        public BaseAI? GetRandomCustomer()
        {
            var types = _customerList?.customers ?? [];
            float draw = Rng.Range(0, types.Sum(type => type.customerRate));
            float sum = 0;
            foreach (var type in types)
            {
                sum += type.customerRate;
                if (sum >= draw)
                    return type.customerTemplates.Length == 0
                        ? null
                        : type.customerTemplates[Rng.Shared.Range(0, type.customerTemplates.Length)];
            }
            return null;
        }

        public Transform GetRandomStartPosition() => _spawnZones[Rng.Shared.Range(0, _spawnZones.Count)].Transform;

        /// <summary>Sends the customer to a random place of its next kind, or out after the last.</summary>
        public void SetCustomerNextTarget(BaseAI customer)
        {
            int next = customer.currentTargetIndex + 1;
            if (
                next < customer.currentTargetQueue.Count
                && _triggers.TryGetValue(customer.currentTargetQueue[next], out var places)
                && places.Count > 0
            )
            {
                customer.SetNextTarget(places[Rng.Shared.Range(0, places.Count)]);
                return;
            }
            CustomerExit(customer);
        }

        public void CustomerExit(BaseAI customer)
        {
            if (customer.TargetShop is { } shop)
                shop.currentCustomers--;
            _currentCustomers--;
            if (_player is not null)
                CustomerManager.GetCache(_player).DestroyAi(customer);
        }

        private static bool IsShown(ShopSpawnerComponent.Data shop) => shop.IsVisible;

        private void ScheduleAttempt() => _player?.FixedRoutineManager.DoAction(Attempt, spawnCooltime);

        /// <summary>
        /// One spawn attempt. What a customer needs (a type with a template, a shop with room, a stack in it) is
        /// drawn before anything is counted, so that a draw that finds none strands no counted customer.
        /// </summary>
        private void Attempt(bool complete, object? data)
        {
            if (!complete || _player is null)
                return;
            if (_shops.Count > 0)
            {
                UpdateCustomerLimit();
                if (_currentCustomers < _maxCustomer && Rng.Value < spawnRate && CanSpawn())
                    Spawn(_player);
            }
            ScheduleAttempt();
        }

        private void Spawn(LevelPlayer player)
        {
            UpdateShopChance();
            if (GetRandomCustomer() is not { } template)
                return;
            if (GetRandomShop() is not { } shop)
                return;
            if (shop.GetRandomStack() is not { } stack)
            {
                shop.currentCustomers--;
                return;
            }
            var customer = CustomerManager.GetCache(player).InstantiateAi(template, player);
            customer.Transform.Position = GetRandomStartPosition().Position;
            customer.SetShop(shop);
            customer.SetTarget(stack);
            _currentCustomers++;
        }
    }
}
