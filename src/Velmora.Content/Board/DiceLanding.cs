namespace Vantor.Velmora.Content;

/// <summary>Moves thrown dice onto open ground: beside a corner tile they would land on the track itself.</summary>
public sealed class DiceLanding : Component
{
    private const float LeastDepth = 1.9f;

    private bool _justThrown;

    // The board places the dice only after it has shown them.
    protected override void OnActivate() => _justThrown = true;

    protected override void LateTick()
    {
        if (_justThrown && Scene.Find<IslandGround>() is { } ground)
            Transform.Position = ground.NearestInland(Transform.Position, LeastDepth);
        _justThrown = false;
    }
}
