using Vantor.Kits.Demos.Workshop;

namespace Vantor.Velmora.Harness;

/// <summary>The engine's demo, the toy workshop at night, as its window opens it and a second later.</summary>
internal static class EngineStops
{
    [TourStop("engine-demo")]
    private static void Demo(GameDriver game)
    {
        var camera = game.Look(
            from: ToyWorkshop.CameraPose.From,
            at: ToyWorkshop.CameraPose.At,
            fieldOfView: ToyWorkshop.FieldOfView
        );
        (camera.Background, camera.BackgroundBottom) = (ToyWorkshop.Night, ToyWorkshop.NightBottom);
        var toys = ToyWorkshop.Build();
        game.Show(toys.SceneObject);
        Scene.Add(ToyWorkshop.Caption());
        // The toys at play from the first picture: the yo-yo swings out from a push, the train steams along.
        game.Run(0.4f);
        game.Picture("start");
        // The draft has caught the kite's tail and the gold ball rolls off across the rug towards the blocks.
        game.Run(ToysAtPlay.BendSeconds);
        game.Picture("moved");
        if (toys.slider.Translation < 0.5f || !toys.spring.IsHolding)
            throw new InvalidOperationException(
                $"The slider went {toys.slider.Translation} and the spring holds: {toys.spring.IsHolding}."
            );
    }
}
