using Vantor.IdleGame.AI;

namespace Vantor.Kits.Demos.Idle;

/// <summary>
/// The shop prototype in a window: the stick walks the shopkeeper, the shelf fills by itself, and a customer comes in
/// every few seconds to be served at it.
/// </summary>
public static class ShopPlay
{
    public const float CustomerSeconds = 8;

    public static void Start()
    {
        DemoSky.Look(from: new Vector3(0, 10, -10), at: Vector3.Zero);
        var demo = ShopPrototypeDemo.Create();
        IdleDemo.StartContext();
        var player = LevelStage.Play(demo.Level);
        OnceStarted.Then(
            player,
            started =>
            {
                started.SceneObject.Add(new Customers());
                ShopPrototypeDemo.AddHud(started);
            }
        );
    }

    /// <summary>
    /// Sends a customer in now and then, serves the one who stands at the shelf, and takes the one who walks out of the
    /// door back as the next, empty-handed, as a pool would: the one customer there is otherwise stood at the door with
    /// a full basket from the second visit on, and the shop stayed empty.
    /// </summary>
    public sealed class Customers : Component
    {
        private float _wait = 2;
        private BaseAI? _customer;
        private bool _atShelf;
        private bool _leaving;

        /// <summary>How many customers have been served at the shelf.</summary>
        public int Served { get; private set; }

        protected override void Tick()
        {
            var player = Get<LevelPlayer>()!;
            _customer ??= player.SceneObject.FindInChildren<BaseAI>();
            if (_customer is not { } customer)
                return;
            if (_atShelf)
            {
                if (Near(customer, ShopPrototypeDemo.ShelfFront))
                {
                    ShopPrototypeDemo.SendOn(player, customer);
                    ShopPrototypeDemo.HandOver(player, customer);
                    (_atShelf, _leaving) = (false, true);
                    Served++;
                }
                return;
            }
            if (_leaving)
            {
                if (!Near(customer, ShopPrototypeDemo.Door))
                    return;
                customer.SceneObject.SetActive(false);
                (_leaving, _wait) = (false, CustomerSeconds - ComingAndGoing);
                return;
            }
            _wait -= Clock.Delta;
            if (_wait > 0)
                return;
            customer.SceneObject.SetActive(true);
            ShopPrototypeDemo.SendCustomer(player);
            _atShelf = true;
        }

        /// <summary>About how long a customer takes from the door to the shelf and out again.</summary>
        private const float ComingAndGoing = 6;

        private static bool Near(Component walker, Vector3 place) =>
            Vector3.Distance(walker.Transform.Position with { Y = 0 }, place with { Y = 0 }) < 0.5f;
    }
}
