namespace Vantor.Velmora.Content;

/// <summary>
/// Shrinks a square's prop about its foot while it would be drawn into the hero's figure, where he stands or where his
/// walk takes him next, to the largest size at which it clears him; it grows back once he has gone. A prop on the
/// square beside him covered him or read as held by him.
/// </summary>
public sealed class RoomForHero : Component
{
    // Where it stands is weighed again this often: each time would let it pulse with every bob of an idle pose.
    private const float WeighSeconds = 0.2f;
    private const float StepShare = 0.25f;

    // How far it may slide over its square's top, in steps, before it shrinks further.
    private const float SlideStep = 0.12f;
    private const int SlideSteps = 3;

    /// <summary>The sizes it may take, largest first; at the least it still shows what the square holds.</summary>
    private static readonly float[] Sizes = [1, 0.85f, 0.7f, 0.55f];

    // The enemies are looked for anew this seldom: they come and go only with the squares.
    private const float LookSeconds = 2;

    // Filled again at each weighing rather than made anew: with the town's padlocks, some forty props weigh five
    // times a second.
    private readonly List<Renderer> _own = [];
    private readonly List<SlotRenderer> _heroParts = [];
    private readonly List<Rect> _heroSeen = [];
    private readonly List<GiveWay> _givingWay = [];
    private float _untilLooked;
    private PlayerVelmoraCharacter? _hero;
    private (float Size, Vector3 Aside) _wanted = (1, Vector3.Zero);
    private Vector3 _aside;
    private float _untilWeighed;

    protected override void Tick()
    {
        if ((_untilWeighed -= Clock.Delta) <= 0)
            (_wanted, _untilWeighed) = (Weigh(), WeighSeconds);
        float size = Transform.LocalScale.X;
        if (size == _wanted.Size && _aside == _wanted.Aside)
            return;
        float share = MathExtensions.CalculateLerpAmount(StepShare, Clock.Delta);
        size = MathX.Lerp(size, _wanted.Size, share);
        _aside = Vector3.Lerp(_aside, _wanted.Aside, share);
        if (MathF.Abs(size - _wanted.Size) < 0.01f && (_aside - _wanted.Aside).Length() < 0.01f)
            (size, _aside) = _wanted;
        Transform.LocalScale = new Vector3(size);
        Transform.Position = Transform.Parent!.Position + _aside;
    }

    private (float, Vector3) Weigh()
    {
        _hero ??= Scene.FindAll<PlayerVelmoraCharacter>().FirstOrDefault(hero => hero.Context != null);
        if (_hero == null)
            return _wanted;
        // A thief who stops on its square puts it away as the hero's own step onto it does: there no size clears him.
        var home = Transform.Parent!.Position;
        if (ThiefOn(_hero, home))
            return (0, Vector3.Zero);
        var view = BoardCamera.Rotation;
        float size = Transform.LocalScale.X;
        if (size <= 0)
            return (1, Vector3.Zero);
        if (FigureRoom.Seen(Own(), view) is not { } seen || seen.Width <= 0)
            return _wanted;
        var hero = Hero(_hero, view);
        if (hero.Count == 0)
            return (1, Vector3.Zero);
        // As it would be drawn at home and at its full size.
        var foot = FigureRoom.Shift(home, view);
        var whole = Scaled(FigureRoom.Moved(seen, -FigureRoom.Shift(_aside, view)), foot, 1 / size);
        var wanted = (Size: Sizes[^1], Aside: Vector3.Zero);
        foreach (float candidate in Sizes)
        {
            var figure = Scaled(whole, foot, candidate);
            var spot = FigureRoom.Nearest(
                figure,
                home,
                [],
                view,
                point => (point - home).Length() <= SlideStep * SlideSteps + 0.001f,
                SlideStep,
                SlideSteps,
                firm: hero
            );
            if (FigureRoom.Clear(FigureRoom.Moved(figure, FigureRoom.Shift(spot - home, view)), hero))
                return (candidate, spot - home);
            if (candidate == Sizes[^1])
                wanted.Aside = spot - home;
        }
        return wanted;
    }

    private static bool ThiefOn(PlayerVelmoraCharacter hero, Vector3 square)
    {
        var thieves = ThiefManager.Get(hero.Context).GetActiveThieves();
        for (int index = 0; index < thieves.Count; index++)
        {
            if (thieves[index].Character is { } thief && thief.IsAlive() && thief.SceneObject.ActiveInHierarchy)
            {
                var apart = thief.Transform.Position - square;
                if (new Vector2(apart.X, apart.Z).Length() < BoardShape.SquareSize / 2)
                    return true;
            }
        }
        return false;
    }

    private List<Renderer> Own()
    {
        _own.Clear();
        return FindAllInChildren(results: _own);
    }

    private static Rect Scaled(Rect rect, Vector2 about, float by) =>
        Rect.FromMinMax(about + (rect.Min - about) * by, about + (rect.Max - about) * by);

    // The hero's figure where he stands and where his walk takes him next, those of the enemies that stand off their
    // squares, and the thieves', who stop between squares: a boss stepped aside for the hero stood behind the next
    // square's coin, which lay on his mouth, and a thief appeared with the next square's sign drawn through him.
    private List<Rect> Hero(PlayerVelmoraCharacter hero, Quaternion view)
    {
        var seen = _heroSeen;
        seen.Clear();
        _heroParts.Clear();
        if (FigureRoom.Seen(hero.FindAllInChildren(results: _heroParts), view) is not { } figure)
            return seen;
        seen.Add(figure);
        if (GameComponent.Find(hero.Context)?.NextStand is { } next)
            seen.Add(FigureRoom.Moved(figure, FigureRoom.Shift(next - hero.Transform.Position, view)));
        if ((_untilLooked -= WeighSeconds) <= 0 || _givingWay.Exists(static enemy => !enemy.IsAlive()))
        {
            _untilLooked = LookSeconds;
            _givingWay.Clear();
            foreach (var tile in FindInParents<VelmoraMap>()?.tiles ?? [])
                tile.FindAllInChildren(results: _givingWay);
        }
        foreach (var enemy in _givingWay)
        {
            if (enemy.SeenAside(view) is { } aside)
                seen.Add(aside);
        }
        var thieves = ThiefManager.Get(hero.Context).GetActiveThieves();
        for (int index = 0; index < thieves.Count; index++)
        {
            if (thieves[index].Character is not { } thief || !thief.IsAlive() || !thief.SceneObject.ActiveInHierarchy)
                continue;
            _heroParts.Clear();
            if (FigureRoom.Seen(thief.FindAllInChildren(results: _heroParts), view) is { } running)
                seen.Add(running);
        }
        return seen;
    }
}
