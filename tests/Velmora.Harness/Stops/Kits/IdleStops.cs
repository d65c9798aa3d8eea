using Vantor.Kits.Demos;
using Vantor.Kits.Demos.Idle;

namespace Vantor.Velmora.Harness;

internal static class IdleStops
{
    [TourStop("kits-idle")]
    private static void Yard(GameDriver game)
    {
        var demo = IdleDemo.Create();
        IdleDemo.StartContext();
        game.Step();
        var player = demo.Level.PlayLevel();
        game.Step(3);
        var wallet = demo.AddPlayer(player, 1_480);
        demo.AddMoneyCounter(player);
        ScreenStick.Add();
        var camera = game.Look(from: IdleDemo.CameraPose.From, at: IdleDemo.CameraPose.At);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        game.Step(2);
        game.Picture("yard");

        // The player walks round behind the plate and onto it from there, toward the camera, and stops on its middle.
        var flat = () => wallet.Transform.Position with { Y = 0 };
        var behind = IdleDemo.PlateSpot + new Vector3(-1.5f, 0, 0.7f);
        game.RunUntil(() =>
        {
            IdleDemo.Walk(wallet, (behind - flat()).Normalized);
            return Vector3.Distance(flat(), behind) < 0.3f;
        });
        IdleDemo.Walk(wallet, (IdleDemo.PlateSpot - flat()).Normalized);
        game.Run(0.45f);
        game.Picture("walking");
        game.RunUntil(() =>
        {
            IdleDemo.Walk(wallet, (IdleDemo.PlateSpot - flat()).Normalized);
            return Vector3.Distance(flat(), IdleDemo.PlateSpot) < 0.3f;
        });
        // The plate's wait began as the player stepped on, so the paying is under way sooner than after the wait.
        IdleDemo.Walk(wallet, Vector3.Zero);
        game.Run(0.4f);
        game.Picture("paying");
        game.Run(1);
        game.Picture("upgraded");

        // Walked left to the west shore, as far as he goes, then up, under the camera that follows him in the window, and
        // let stand until he has turned to the camera.
        foreach (
            var (name, stick) in (ReadOnlySpan<(string, Vector2)>)[("edge-west", new(-1, 0)), ("edge-north", new(0, 1))]
        )
        {
            var right = (camera.Transform.Right with { Y = 0 }).Normalized;
            var ahead = (camera.Transform.Forward with { Y = 0 }).Normalized;
            IdleDemo.Walk(wallet, (right * stick.X + ahead * stick.Y).Normalized);
            for (var frame = 0; frame < 210; frame++)
            {
                if (frame == 110)
                    IdleDemo.Walk(wallet, Vector3.Zero);
                var (from, at) = IdlePlay.FollowedView(wallet.Transform.Position);
                game.Look(from: from, at: at);
                game.Step();
            }
            game.Picture(name);
        }
    }

    /// <summary>
    /// The shop prototype: the shelf's column of crates, the shopkeeper walked by the stick, and a customer walking to
    /// the shelf, served there and walking out.
    /// </summary>
    [TourStop("kits-idle-shop")]
    private static void Shop(GameDriver game)
    {
        var camera = game.Look(from: new Vector3(0, 10, -10), at: Vector3.Zero);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        var demo = ShopPrototypeDemo.Create();
        IdleDemo.StartContext();
        game.Step();
        var player = demo.Level.PlayLevel();
        game.RunUntil(() => player.IsLevelStarted);
        var root = ShopPrototypeDemo.RootOf(player, demo);
        game.RunUntil(() => root.Controls is not null);
        ShopPrototypeDemo.AddHud(player);
        game.Run(ShopPrototypeDemo.RefillSeconds * 2.5f);
        game.Picture("shelf");

        root.Controls!.Axis = new Vector2(-0.35f, -1);
        game.Run(1);
        game.Picture("walking");

        root.Controls.Axis = Vector2.Zero;
        var customer = ShopPrototypeDemo.SendCustomer(player);
        game.Run(1.6f);
        game.Picture("customer");
        game.RunUntil(() => Vector3.Distance(customer.Transform.Position, ShopPrototypeDemo.ShelfFront) < 0.5f);
        ShopPrototypeDemo.SendOn(player, customer);
        ShopPrototypeDemo.HandOver(player, customer);
        game.Run(0.5f);
        game.Picture("served");
        // Halfway to the door with her crate, clear of the shelf's stack she passed behind, rather than drawn into it.
        var way = Vector3.Distance(ShopPrototypeDemo.ShelfFront, ShopPrototypeDemo.Door);
        game.RunUntil(
            () => Vector3.Distance(customer.Transform.Position, ShopPrototypeDemo.ShelfFront) > way / 2,
            limitSeconds: 6
        );
        game.Picture("leaving");
    }
}
