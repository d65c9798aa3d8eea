/*
 * Turns held keys into a direction on the XZ plane each tick and hands it to the move module.
 */
namespace Vantor.Test;

/// <summary>Steers a move module with the arrow keys or WASD.</summary>
public sealed class MoveModuleTests : Component
{
    public IWorldInputReceiver moveModule = null!;

    protected override void Tick()
    {
        var input = new Vector3(
            Held(Key.Right, Key.D) - Held(Key.Left, Key.A),
            0,
            Held(Key.Up, Key.W) - Held(Key.Down, Key.S)
        );
        // Right and up together give (1, 0, 1), about 1.41 long, which is scaled to 1.
        moveModule.SetWorldInput(input.Length() > 1 ? input.Normalized : input);
    }

    private static int Held(Key key, Key alternative) => Input.IsKeyHeld(key) || Input.IsKeyHeld(alternative) ? 1 : 0;
}
