/*
 * Plays a small idle level with shops, a spawn zone and two places to visit, and follows customers
 * from the draw of a shop to their exit. Tests first lay out shops and customer types, then call
 * Play, which adds the controller, the zone and the places, builds the level and returns the
 * controller's live data. AddShop gives back an id, not an object, and Shop turns it into live
 * data only once the level plays. Customers walk a queue of two targets, counter then door, and
 * leave the controller's count after the last.
 */
using Vantor.Core.Components;
using Vantor.IdleGame;
using Vantor.IdleGame.AI;
using Vantor.IdleGame.CustomerShopSystem;
using Vantor.Kits.Tests.LevelFlow;

namespace Vantor.Kits.Tests.Idle;

public sealed class CustomerTests : EngineTest
{
    /// <summary>
    /// One definition serves all the shops, since what differs between them is in the Data passed
    /// beside it.
    /// </summary>
    private static readonly ShopSpawnerComponent Shops = new();
    private readonly IdleLevel _level = new();
    private readonly CustomerTarget _counter = new() { Name = "Counter" };
    private readonly CustomerTarget _door = new() { Name = "Door" };
    private readonly CustomerList _customers = new() { Name = "Customers" };
    private int _controller;

    public CustomerTests()
    {
        FlowFixture.Context();
        // A fixed seed makes the draws repeat from run to run, so the range checked for the shop
        // rates cannot fail by chance.
        Rng.Seed(3);
    }

    [Fact]
    public void ShopsAreDrawnByTheirRatesAndAFullOneIsSkipped()
    {
        var (slow, busy, full) = (
            AddShop(rate: 1, limit: 1000),
            AddShop(rate: 3, limit: 1000),
            AddShop(rate: 5, limit: 0)
        );
        var controller = Play();

        var drawn = new Dictionary<ShopSpawnerComponent.Data, int>();
        for (var i = 0; i < 4000; i++)
        {
            controller.UpdateShopChance();
            var shop = controller.GetRandomShop()!;
            drawn[shop] = drawn.GetValueOrDefault(shop) + 1;
            // Gives the place back after each draw. If all 4000 customers stayed, they would
            // overrun the two open shops, which hold 1000 each.
            shop.currentCustomers--;
        }
        // Rates 1 and 3 share the draws at about 1000 to 3000, a ratio near 3. The full shop has
        // the highest rate, so it would dominate the draws if its limit of 0 were ignored.
        Assert.InRange(drawn[Shop(busy)] / (float)drawn[Shop(slow)], 2.6f, 3.4f);
        Assert.False(drawn.ContainsKey(Shop(full)));
    }

    [Fact]
    public void ACustomerComesEveryCoolDownUntilTheShopsAreFullAndAnotherWhenOneLeaves()
    {
        AddCustomerType(rate: 0, name: "Never");
        AddCustomerType(rate: 1, name: "Shopper");
        AddShop(rate: 1, limit: 2);
        var controller = Play();

        Assert.Equal(0, controller.CurrentCustomers);
        // The first customer is there after 2.2 seconds and the second 2 seconds later. The next 4
        // seconds bring no third, because the shop's limit is 2.
        Run(2.2f);
        Assert.Equal(1, controller.CurrentCustomers);
        Run(2);
        Assert.Equal(2, controller.CurrentCustomers);
        Run(4);
        var shoppers = _level.Player.SceneObject.FindAllInChildren<BaseAI>();
        Assert.Equal(2, shoppers.Count);
        // Compares only the first seven letters, the length of "Shopper", so anything that follows
        // in a spawned object's name does not matter.
        Assert.All(shoppers, shopper => Assert.Equal("Shopper", shopper.SceneObject.Name[..7]));

        // One exit frees one place, and the next cool-down fills it, which brings the count back
        // to 2.
        controller.CustomerExit(shoppers[0]);
        Run(2);
        Assert.Equal(2, controller.CurrentCustomers);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnAttemptThatFindsNoTemplateOrNoStackCountsNoCustomerAndAHiddenShopTakesNone(
        bool template,
        bool stocked
    )
    {
        // This data is never added to a level, so it shows nothing: its rate of 5 and limit of 3
        // both read as 0.
        var hidden = new ShopSpawnerComponent.Data { customerRate = [5], customerLimit = [3] };
        Assert.Equal(
            (0f, 0, false),
            (hidden.currentCustomerRate, hidden.currentCustomerLimit, hidden.isAvaliableForCustomer)
        );

        AddCustomerType(rate: 1, name: "Shopper");
        if (!template)
            _customers.customers[0].customerTemplates = [];
        var shop = AddShop(rate: 1, limit: 2, stocked);
        var controller = Play();
        Run(5);
        // Both counts must stay at 0. A failed attempt that still counted at the shop would use up
        // its limit of 2 without a customer.
        Assert.Equal((0, 0), (controller.CurrentCustomers, Shop(shop).currentCustomers));
    }

    [Fact]
    public void ACustomerMovesOnOnlyAtAPlaceOfTheKindItHeadsFor()
    {
        AddCustomerType(rate: 1, name: "Shopper");
        AddShop(rate: 1, limit: 1);
        var controller = Play();
        Run(2.2f);
        var shopper = _level.Player.SceneObject.FindInChildren<BaseAI>()!;
        var (counter, door) = (Place(_counter), Place(_door));

        // The queue starts with the counter, so touching the door first changes nothing. After the
        // counter the index is 1 and the target is the door, and the same touch now ends the
        // visit.
        door.OnOverlapBegan(shopper.SceneObject.Get<Collider3D>()!);
        Assert.Equal(0, shopper.currentTargetIndex);
        counter.OnOverlapBegan(shopper.SceneObject.Get<Collider3D>()!);
        Assert.Equal((1, door.Transform), (shopper.currentTargetIndex, shopper.Target));
        door.OnOverlapBegan(shopper.SceneObject.Get<Collider3D>()!);
        Assert.Equal(0, controller.CurrentCustomers);
    }

    /// <summary>
    /// Adds what every level here needs and plays it. Shops and customer types must be laid out
    /// before this call, and the live data is read only after three steps.
    /// </summary>
    private CustomerSpawnControllerComponent.Data Play()
    {
        _controller = _level.Add(
            new CustomerSpawnControllerComponent(),
            new CustomerSpawnControllerComponent.Data { CustomerList = _customers }
        );
        var zone = new SceneObject("Zone");
        zone.Add<CustomerSpawner>();
        _level.Add(new TemplateSpawnerComponent(), new TemplateSpawnerComponent.Data { res = zone.Transform });
        foreach (var kind in new[] { _counter, _door })
        {
            var place = new SceneObject(kind.Name);
            place.Add(new CustomerAction { target = kind });
            _level.Add(new TemplateSpawnerComponent(), new TemplateSpawnerComponent.Data { res = place.Transform });
        }
        _level.Play();
        Step(3);
        return _level.Live<CustomerSpawnControllerComponent.Data>(_controller);
    }

    private int AddShop(float rate, int limit, bool stocked = true)
    {
        var shop = new SceneObject("Shop");
        var graph = new StateGraph("Ranks", new MotionClip("Rank 0", 1));
        shop.Add(
            new AnimationBasedUnit
            {
                animator = shop.Add(new Animator { Graph = graph }),
                ranks = [new AnimationBasedUnit.RankInfo { animationState = StateHash.Of("Rank 0") }],
            }
        );
        var depositer = new SceneObject("Depositer", shop);
        // The depositer's trigger and the shelf's smaller one share a centre, so they overlap from
        // the start. Without stock the shelf keeps its collider but has no item stack to be found.
        depositer.Add(new SphereVolume { Radius = 1, IsTrigger = true });
        depositer.Add<ShopStackDepositer>();
        var shelf = new SceneObject("Shelf", shop);
        shelf.Add(new SphereVolume { Radius = 0.5f, IsTrigger = true });
        shelf.Add(new Body3D { Kind = BodyKind.Kinematic });
        if (stocked)
            shelf.Add(new BaseItemStack { detectable = true });
        return _level.Add(
            Shops,
            new ShopSpawnerComponent.Data
            {
                res = shop.Transform,
                customerRate = [rate],
                customerLimit = [limit],
                position = new Vector3(_level.Count * 10, 0, 0),
            }
        );
    }

    private void AddCustomerType(float rate, string name)
    {
        // The template carries the tag and a trigger collider, which the tests hand to a place's
        // overlap handler as if the customer had walked in.
        var customer = new SceneObject(name) { Tag = CustomerAction.c_key };
        customer.Add(new SphereVolume { Radius = 0.3f, IsTrigger = true });
        var ai = customer.Add(new BaseAI { _targetQueue = [_counter, _door] });
        ai._agent = customer.Add<NavAgent>();
        _customers.customers.Add(
            new CustomerType
            {
                customerName = name,
                customerRate = rate,
                customerTemplates = [ai],
            }
        );
    }

    /// <summary>
    /// Searches the played level, so it finds the spawned copy and not the object built in Play.
    /// First throws if no place of that kind was spawned.
    /// </summary>
    private CustomerAction Place(CustomerTarget kind) =>
        _level.Player.SceneObject.FindAllInChildren<CustomerAction>().First(place => place.target == kind);

    private ShopSpawnerComponent.Data Shop(int id) => _level.Live<ShopSpawnerComponent.Data>(id);
}
