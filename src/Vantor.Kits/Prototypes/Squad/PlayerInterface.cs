using Vantor.Core.Components;
using Vantor.War;

namespace Vantor.Game;

/// <summary>
/// Steers a squad of war characters with one on-screen stick: the squad keeps together round a point ahead of its
/// centre, and the camera follows the centre.
/// </summary>
public sealed class PlayerInterface
{
    private readonly float _characterDistance;
    private readonly Joystick _controls;
    private readonly BasicCameraComponent.Data? _camera;
    private readonly float _followTargetOffset;
    private readonly List<AutoAttackController.Ref> _characters = [];
    private readonly InputVisualizer? _inputVisualizer;

    /// <summary>A squad without a living character stays where it was last seen.</summary>
    private Vector3 _lastCenter;

    public PlayerInterface(
        LevelPlayer player,
        Joystick controls,
        BasicCameraComponent.Data? camera,
        InputVisualizer? visualizerTemplate,
        float followTargetOffset,
        float characterDistance
    )
    {
        (_controls, _camera) = (controls, camera);
        (_followTargetOffset, _characterDistance) = (followTargetOffset, characterDistance);
        _lastCenter = player.Transform.Position;
        if (visualizerTemplate is not null)
            _inputVisualizer = visualizerTemplate.Instantiate(player.Transform);
        player.RoutineManager.DoRoutine((_, _) => RoutineUpdate());
    }

    public int CharacterCount => _characters.Count;

    public bool ControlsEnabled
    {
        get => _controls.Enabled;
        set
        {
            _controls.Enabled = value;
            if (value)
                return;
            foreach (var handle in _characters)
            {
                if (handle.Character is { } character)
                    character.navigationModule.moveModule.Input = Vector2.Zero;
            }
        }
    }

    /// <summary>The mean of the living characters' positions; the last one known when none lives.</summary>
    public Vector3 CharactersCenter
    {
        get
        {
            var (sum, count) = (Vector3.Zero, 0);
            foreach (var handle in _characters)
            {
                if (handle.Character is not { } character)
                    continue;
                sum += character.Position;
                count++;
            }
            if (count > 0)
                _lastCenter = sum / count;
            return _lastCenter;
        }
    }

    /// <summary>How far the characters may stand from the squad's target before they are called back to it.</summary>
    public static float Spread(float characterDistance, int count) =>
        characterDistance * MathF.Sqrt(count - 0.9f) * 0.6f;

    public void AddCharacter(AutoAttackController character)
    {
        var handle = new AutoAttackController.Ref(character);
        if (!_characters.Contains(handle))
            _characters.Add(handle);
    }

    public void RemoveCharacter(AutoAttackController character)
    {
        character.StoppingDistance = 0;
        _characters.Remove(new AutoAttackController.Ref(character));
    }

    public void RoutineUpdate()
    {
        UpdateCamera();
        UpdateControls();
    }

    public void UpdateCamera() => _camera?.SetTarget(new Pose(CharactersCenter, Quaternion.Identity), activate: false);

    public void UpdateControls()
    {
        CleanUp();
        var axis = _controls.Axis;
        var input = new Vector3(axis.X, 0, axis.Y);
        if (_camera is not null)
            input = ACameraComponentData.FlattenRotation(_camera.CurrentCameraPose.Rotation) * input;
        var center = CharactersCenter;
        _inputVisualizer?.UpdateVisual(center, input);
        // With nobody left there is nobody to steer, and a spread of no one is not a number.
        if (_characters.Count == 0)
            return;
        if (!_controls.Enabled)
            input = Vector3.Zero;
        var spread = Spread(_characterDistance, _characters.Count);
        var target = center + (input * _followTargetOffset);
        foreach (var handle in _characters)
        {
            var controller = handle.Controller!;
            var offset = controller.Character.Position - target;
            if ((offset.X * offset.X) + (offset.Z * offset.Z) > spread * spread)
            {
                controller.SetWorldTarget(target);
                controller.StoppingDistance = spread * 0.9f;
            }
            else
                controller.SetWorldInput(input);
        }
    }

    /// <summary>Drops the handles of characters that went, died or were revived as someone new.</summary>
    public void CleanUp()
    {
        for (var i = _characters.Count - 1; i >= 0; i--)
        {
            if (_characters[i].IsValid)
                continue;
            _characters[i] = _characters[^1];
            _characters.RemoveAt(_characters.Count - 1);
        }
    }
}
