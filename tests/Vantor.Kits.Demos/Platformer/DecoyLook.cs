using Vantor.Platformer.Character;

namespace Vantor.Kits.Demos;

/// <summary>Tints a character while its own brain drives it, so that a decoy copy of the hero can be told apart.</summary>
public sealed class DecoyLook : Component
{
    public AreaBasedAI brain = null!;
    public DemoAnimation animation = null!;
    public Color tint = Color.White;

    protected override void LateTick()
    {
        var wished = brain.Enabled ? tint : Color.White;
        if (animation.Color != wished)
            animation.Color = wished;
    }
}
