using System.Diagnostics;
using Vantor.Desktop;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Opens every menu once: by its button or its tile where it has one, and otherwise straight from its template.
/// The main screen and the greeting first open during start-up, and count towards its time. After each visit and
/// each stop it makes its way back to the idle board, as a player goes on with the same game, and the watch follows that
/// way too, since it may open menus; only where no way leads back is a new game started.
/// </summary>
internal sealed class MenuBench(GameWindow window)
{
    private const int World = 2;
    private const int Worst = 8;
    private const float StopSeconds = 3;
    private const float WayBackSeconds = 25;
    private const float PreparationLimitSeconds = 60;
    private const int HostReadyingFrames = 600;
    private const int PreparationRounds = 3;

    private static readonly string[][] Routes =
    [
        ["Shop tab", "Draws", "One draw/Buy"],
        ["Gear tab", "Tabs/Pets"],
        ["Gear tab", "Drawer/Craft"],
        ["Town tab"],
        ["Drops"],
    ];

    private readonly OpeningWatch _watch = new(window);
    private GameDriver? _game;
    private int _preparingFrames;
    private bool _drawn;
    private TimeSpan _preparing;
    private int _hostSteps;
    private int _games;

    public double WorstFirstOpening()
    {
        foreach (string[] route in Routes)
            Visit(game => Array.ForEach(route, button => TapAndWait(game, button)));
        // A plinko game takes long to play out, and its turn then walks on to a square: what comes next needs a new game.
        Visit(game => game.FillDoubleDiceCharge(), leave: false);
        foreach (string kind in GameContent.Current.Tiles.Kinds.Select(kind => kind.Name).ToArray())
            StopOn(kind);
        int played = _watch.Longest.Count;
        foreach (var template in ConfiguredMenus(Idle().Board.MenuConfig))
            OpenUnlessMet(template);
        _game!.Dispose();

        var worst = _watch.Longest.OrderByDescending(menu => menu.Value).Take(Worst).ToList();
        BenchCommand.Note(
            $"{played} menus opened in play in {_games} games, {_watch.Longest.Count - played} more from their templates"
        );
        BenchCommand.Note(
            $"{_preparingFrames} idle frames and {_hostSteps} steps of the host, {_preparing.TotalSeconds:0.0} s, prepared them beforehand"
        );
        worst.ForEach(menu => BenchCommand.Note($"{menu.Value, 4:0} ms  {menu.Key}"));
        return worst[0].Value;
    }

    /// <summary>The template of each field, be it a link or one of the kinds of reference that hold one.</summary>
    private static List<AssetLink> ConfiguredMenus(MenuConfiguration menus) =>
        [
            .. typeof(MenuConfiguration)
                .GetFields()
                .Select(field => field.GetValue(menus))
                .Select(value => value?.GetType().GetField(nameof(PopupReference<>.menuRes))?.GetValue(value) ?? value)
                .OfType<AssetLink>()
                .Where(template => template != menus.mainMenuReference.menuRes),
        ];

    /// <summary>A game whose board is idle: the last one, unless no way led out of where it was left.</summary>
    private GameDriver Idle()
    {
        if (_game is { IsIdle: true })
            return _game;
        _game?.Dispose();
        _game = window.NewGame().BootToBoard();
        _games++;
        _game.GoToWorld(World);
        _game.Grant(gold: 1000, gems: 1000, tokens: 100);
        AwaitPreparation(_game);
        return _game;
    }

    /// <summary>
    /// Lets the board prepare the menus as it does for a player: after the first roll, in the frames in which it waits
    /// for the next (see <see cref="MenuPreparation"/>). A player meets a menu after playing a while, so each new game
    /// here starts that work as a roll would, without the roll's own menus, and runs the idle board until it is done;
    /// so does each new square, as a new world's squares are prepared before they are stopped on. The host readies its
    /// part at the start of each drawn frame, with what the last one drew: here the window's first frame is drawn, and
    /// then only that part is run, step after step, until the host says it is ready, which spares the bench the drawing
    /// of the board. It keeps what it readied for the window, as a second board in the same window would find it.
    /// What the first openings measure is then what a player meets: their templates are built, their pictures painted
    /// and on the device, and the rest (copying the template, layout, text, what the menu builds as it opens) is left.
    /// </summary>
    private void AwaitPreparation(GameDriver game)
    {
        var preparation = MenuPreparation.Get(game.Context);
        preparation.Begin();
        long start = Stopwatch.GetTimestamp();
        // The work goes on only while the board is idle, and a popup of its own may come up meanwhile.
        for (int round = 0; round < PreparationRounds && !preparation.IsDone; round++)
        {
            game.Settle();
            game.TryRunUntil(
                () => ++_preparingFrames > 0 && (preparation.IsDone || !game.IsIdle),
                PreparationLimitSeconds
            );
        }
        if (!preparation.IsDone)
            throw new HarnessException("The board did not stay idle long enough to prepare its menus.");
        if (!_drawn)
            window.Present();
        _drawn = true;
        for (int frame = 0; frame < HostReadyingFrames && !Stage.Current.HostIsReady; frame++)
        {
            _hostSteps++;
            window.Renderer.ReadyInQuietFrame();
        }
        _preparing += Stopwatch.GetElapsedTime(start);
    }

    private void TapAndWait(GameDriver game, string button)
    {
        game.Tap(button);
        game.RunUntil(() => !_watch.IsTiming);
    }

    private void Visit(Action<GameDriver> visit, bool leave = true)
    {
        var game = Idle();
        _watch.During(
            game,
            () =>
            {
                visit(game);
                game.Run(StopSeconds);
                if (leave)
                    game.TryReturnToBoard(WayBackSeconds);
            }
        );
    }

    private void StopOn(string kind)
    {
        var game = Idle();
        var tile = game.PutTile(kind, 2);
        AwaitPreparation(game);
        bool stopped = false;
        tile.onStopActionStart.Add(() => stopped = true);
        game.Board.GameConfig.doubleDiceActiveWorld = int.MaxValue;
        _watch.During(
            game,
            () =>
            {
                game.Roll(2);
                game.TryRunUntil(() => stopped, StopSeconds);
                game.TryRunUntil(() => game.IsIdle || (!_watch.IsTiming && IsMenuOpen(game)), StopSeconds);
                game.TryReturnToBoard(WayBackSeconds);
            }
        );
    }

    /// <summary>Whether a menu has finished opening over the board, such as the one that a square brings up.</summary>
    private static bool IsMenuOpen(GameDriver game) =>
        Scene
            .FindAll<BaseMenu>()
            .Exists(menu => menu != game.Board.MainMenu && menu.CurrentState == BaseMenu.State.Open);

    private void OpenUnlessMet(AssetLink template)
    {
        // The board built every menu's template while it prepared them, so naming one builds nothing.
        if (_watch.Longest.ContainsKey(((BaseMenu)template.UntypedValue).Name))
            return;
        var game = Idle();
        BaseMenu? menu = null;
        _watch.During(
            game,
            () =>
            {
                Wait.NextFrame().OnCompleted(Open);
                game.Step();
            }
        );
        menu?.SceneObject.DestroyNow();

        void Open()
        {
            menu = ((BaseMenu)template.UntypedValue).Instantiate();
            game.Context.MenuManager.EnsureRegistration(menu);
            menu.SetEnabledWithAnimation(true);
        }
    }
}
