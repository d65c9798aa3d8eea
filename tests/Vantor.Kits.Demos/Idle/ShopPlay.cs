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

    /// <summary>Sends a customer in now and then, and serves the one who stands at the shelf.</summary>
    public sealed class Customers : Component
    {
        private float _wait = 2;
        private BaseAI? _waiting;

        protected override void Tick()
        {
            var player = Get<LevelPlayer>()!;
            if (_waiting is { } customer)
            {
                if (Vector3.Distance(customer.Transform.Position, ShopPrototypeDemo.ShelfFront) >= 0.5f)
                    return;
                ShopPrototypeDemo.SendOn(player, customer);
                ShopPrototypeDemo.HandOver(player, customer);
                _waiting = null;
                return;
            }
            _wait -= Clock.Delta;
            if (_wait > 0)
                return;
            _wait = CustomerSeconds;
            _waiting = ShopPrototypeDemo.SendCustomer(player);
        }
    }
}
