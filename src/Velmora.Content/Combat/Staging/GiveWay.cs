namespace Vantor.Velmora.Content;

/// <summary>Steps a waiting or beaten enemy off the path while the hero is on its square or the next.</summary>
public sealed class GiveWay : Component
{
    // Past the next square: a neighbour nearer the camera stood inside the hero.
    private const float Reach = BoardShape.SquareSize * 1.1f;
    private const float StepShare = 0.25f;

    // A fallen figure lies at its full length across the ground, so it goes further than a standing one.
    private const float FallenRoom = 1.6f;

    public VelmoraCharacter enemy = null!;

    /// <summary>How far it steps aside.</summary>
    public float room;

    private Transform _path = null!;
    private Transform? _hero;
    private float _aside;

    protected override void OnBegin()
    {
        _path = enemy.Transform.Parent!;
        _hero = enemy.Context == null ? null : GameComponent.Find(enemy.Context)?.Character.Transform;
    }

    protected override void Tick()
    {
        if (_hero == null)
            return;

        bool crowded = !enemy.InCombat && (_hero.Position - enemy.Transform.Position).XZ.Length() < Reach;
        if (!crowded && _aside == 0)
            return;
        _aside = MathX.Lerp(_aside, crowded ? room : 0, MathExtensions.CalculateLerpAmount(StepShare, Clock.Delta));
        if (!crowded && _aside < 0.01f)
            _aside = 0;

        Transform.Position = enemy.Transform.Position + Across() * _aside * (enemy.Alive ? 1 : FallenRoom);
    }

    private Vector3 Across()
    {
        // A standing one goes to the far side, so that it never hides the hero; a fallen one towards the board's
        // middle, since on the far side of the board the far side is the sea.
        var towards = enemy.Alive
            ? BoardCamera.Rotation * Vector3.Forward
            : new Vector3(-_path.Position.X, 0, -_path.Position.Z);
        return _path.Right * MathF.Sign(Vector3.Dot(_path.Right, towards));
    }
}
