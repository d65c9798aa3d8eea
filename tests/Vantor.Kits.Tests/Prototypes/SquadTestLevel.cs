/*
 * Builds the level that the squad tests share. The constructor lays out a war manager, a camera
 * and the squad component, wires the squad to the camera and keeps the indices of both. Play then
 * builds and starts the level and sets Player, through which the other properties find the live
 * data.
 */
using Vantor.Core.Components;
using Vantor.Game;
using Vantor.Kits.Demos;
using Vantor.Kits.Tests.War;
using Vantor.War;

namespace Vantor.Kits.Tests.Prototypes;

/// <summary>
/// A squad level with a war manager and a camera, whose characters stand where they are put: their move modules only
/// record what they are told.
/// </summary>
internal sealed class SquadTestLevel
{
    private readonly int _squad;
    private readonly int _camera;
    private readonly LevelBuilder _layout = new();

    public SquadTestLevel(int count, InputVisualizer? visualizer = null)
    {
        _layout.Add(new WarManagerComponent(), new WarManagerComponent.Data());
        // The yaw of 90 degrees makes the camera look along +x, so a stick pushed forward should
        // lead the squad to +x and not to +z. Tests rely on this to see that the stick is turned
        // by the camera.
        _camera = _layout.Add(
            new BasicCameraComponent(),
            new BasicCameraComponent.Data
            {
                activateOnStart = true,
                data =
                {
                    offset = new(
                        new Vector3(0, 10, -10),
                        Quaternion.CreateFromYawPitchRoll(MathX.Deg2Rad * 90, MathX.Deg2Rad * 45, 0)
                    ),
                },
            }
        );
        _squad = _layout.Add(
            new ActionMobsGameComponent(),
            new ActionMobsGameComponent.Data
            {
                position = new Vector3(1, 0, 2),
                joystrickTemplate = RectNode.Create("Stick").SceneObject.Add<Joystick>(),
                characterTemplate = Member(),
                inputVisualizeTemplate = visualizer,
                characterCount = count,
            }
        );
        _layout.Wire(_squad, ActionMobsGameComponent.Outputs.Camera, _camera, BasicCameraComponent.Data.Inputs.This);
    }

    /// <summary>
    /// Null until Play is called, and the properties below fail before then.
    /// </summary>
    public LevelPlayer Player { get; private set; } = null!;

    public ActionMobsGameComponent.Data Squad => (ActionMobsGameComponent.Data)Player.RootComponents[_squad];

    public BasicCameraComponent.Data Camera => (BasicCameraComponent.Data)Player.RootComponents[_camera];

    public PlayerInterface Interface => Squad.PlayerInterface!;

    public Joystick Stick => Squad.Joystick!;

    /// <summary>
    /// Searches the hierarchy anew on each read, so the list is a snapshot and its order isn't one
    /// of position.
    /// </summary>
    public List<Character> Members => [.. Player.Transform.FindAllInChildren<Character>()];

    public LevelPlayer Play() => Player = _layout.Build("Squad test").PlayLevel();

    private static AutoAttackController Member()
    {
        var unit = new SceneObject("Member");
        unit.Add(new CapsuleVolume { Radius = 0.4f, Height = 1.8f });
        // The navigation parts go on the unit first, because the character is handed the
        // navigation module when it is created.
        var (navigation, _) = TestUnits.NavigationCharacter(unit);
        unit.Add(new Character { navigationModule = navigation });
        return unit.Add<AutoAttackController>();
    }
}
