using Vantor.IdleGame;
using Vantor.War;
using AnimationModule = Vantor.NoraltIdle.Animation.AnimationModule;

namespace Vantor.NoraltIdle.Character;

/// <summary>The prototype's walker: a stack it carries, a wallet, and a walk or idle look, carrying or not.</summary>
public class CharacterController : Component
{
    /// <summary>Input shorter than this is standing still.</summary>
    private const float MovingInput = 0.01f;

    public AnimationModule animationModule = new();
    public NavMeshMoveModule navMeshMoveModule = null!;
    public BaseItemStack stack = null!;
    public WalletComponent wallet = null!;

    protected override void Tick()
    {
        // Named once each, where it threw every frame.
        if (
            Tuning.Missing(navMeshMoveModule, this, nameof(navMeshMoveModule), "it plays no walk")
            || Tuning.Missing(stack, this, nameof(stack), "it plays no walk")
        )
            return;
        var moving = navMeshMoveModule.Input.Length() > MovingInput;
        var carrying = stack.ItemCount > 0;
        animationModule.SetState(moving ? animationModule.walk : animationModule.idle, carrying);
    }
}
