using Vantor.VuvorIdovudEveze.LevelEnergySystem;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>The game's side of the energy meter: a play that was paid for starts the level flow's play.</summary>
public sealed class DemoPlayLink : Component
{
    public MainMenu menu = null!;
    public LevelEnergyUIExtension energy = null!;

    protected override void OnCreate() => energy.onPlay = menu.PlayButtonAction;
}
