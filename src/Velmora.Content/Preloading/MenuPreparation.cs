using System.Collections;

namespace Vantor.Velmora.Content;

/// <summary>
/// Builds the menus' templates, paints their pictures and synthesises their sounds while the board waits for a roll,
/// so that a menu's first opening finds them ready; the same goes for what the squares of the world show when they are
/// stopped on, such as a game's cabinet. It starts once a roll has gone through, which keeps it out of the start-up, and
/// does a slice in each idle frame; painting, synthesis and compiling the components' generic code (see
/// <see cref="CodeWarmer"/>) run on worker threads, and the host puts the pictures and portraits on the graphics device
/// in those frames too (see <see cref="Stage.IsQuiet"/>). The building and the search for what a template shows take
/// turns with the frames (see <see cref="TurnTakingWork"/>): a template is built in one go, and the town's took 30 to
/// 60 ms, the chest menu's and the shop's up to 17, in the middle of the idle board.
/// </summary>
public sealed class MenuPreparation : IBoardPreparation
{
    private static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(3);
    private const int PaintersAtOnce = 4;

    // What the work builds lives on, so a collection's pause grows with what was allocated since the last one: 2 to 8 ms
    // for this much, where those that came due by themselves took 15 to 30 ms in the middle of a turn.
    private const long BytesBetweenCollections = 4 << 20;

    private readonly Queue<AssetLink> _templates = [];
    private readonly Queue<object> _holders = [];
    private readonly Queue<SceneMember?> _shown = [];
    private readonly Queue<SvgTexture> _pictures = [];
    private readonly Dictionary<SvgTexture, float> _enlargements = [];
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly CodeWarmer _code = new();
    private readonly BaseGameContext _context;
    private bool _started;
    private bool _isTidy;
    private int _painting;
    private TurnTakingWork? _gathering;
    private long _allocatedAtCollection = GC.GetTotalAllocatedBytes();

    // Made with the context, before its configurations are registered; they are read when the work begins.
    private MenuPreparation(BaseGameContext context) => _context = context;

    /// <summary>Whether everything there was to prepare is ready, after the first roll.</summary>
    public bool IsDone => _started && _isTidy && !HasWork;

    private bool HasWork =>
        HasGathering || _gathering is not null || _pictures.Count > 0 || _painting > 0 || _code.IsBusy;

    private bool HasGathering => _templates.Count > 0 || _holders.Count > 0 || _shown.Count > 0;

    public static MenuPreparation Get(BaseGameContext context) =>
        context.GetOrCreateExtra(IBoardPreparation.ExtraKey, static owner => new MenuPreparation(owner));

    /// <summary>Lets the work begin; the board calls this when a roll has ended.</summary>
    public void Begin()
    {
        if (_started)
            return;
        _started = true;
        _isTidy = false;
        var menus = MenuConfiguration.GetConfigurationFromContext(_context);
        foreach (var field in typeof(MenuConfiguration).GetFields())
        {
            if (TemplateOf(field.GetValue(menus)) is { } template)
                _templates.Enqueue(template);
        }
        // The plinko machines are built at start and wait hidden for their games, with pictures never yet drawn.
        _shown.Enqueue(PlinkoController.Instance);
        _shown.Enqueue(PetPlinkoController.Instance);
        // The pets' portraits, which their menu, their drops and their draws show, are modelled in a few ms each.
        foreach (var (_, pet) in ItemConfiguration.GetConfigurationFromContext(_context).petSet.items)
        {
            if (pet.sprite?.Texture is PortraitTexture portrait)
                Preload(portrait, 1);
        }
    }

    /// <summary>
    /// Adds what a newly built board's squares hold, and the look of its world, which menus such as the town show; the
    /// board calls this whenever it builds one. The models of the buildings' stages are links, and stay unbuilt: one
    /// took up to 38 ms, too much for an idle frame, and the town shows only those of the stages reached.
    /// </summary>
    public void AddBoard(IEnumerable<VelmoraTile> squares, WorldVisualData look)
    {
        foreach (var square in squares)
            square.SceneObject.GetAll<TileBehaviour>().ForEach(_holders.Enqueue);
        _holders.Enqueue(look);
        _isTidy = false;
    }

    /// <summary>Does one slice of the work. Once all is done it returns at once, and allocates nothing.</summary>
    public void Step()
    {
        if (!_started)
            return;
        Stage.Current.IsQuiet = true;
        if (IsDone)
            return;
        if (!HasWork)
        {
            Tidy();
            return;
        }
        _code.Step();
        while (_painting < PaintersAtOnce && _pictures.TryDequeue(out var picture))
            Paint(picture, _enlargements[picture]).Forget();
        if (_gathering is null && !HasGathering)
            return;
        if (GC.GetTotalAllocatedBytes() - _allocatedAtCollection > BytesBetweenCollections)
        {
            Collect();
            return;
        }
        _gathering ??= new TurnTakingWork(GatherAll);
        try
        {
            _gathering.TakeTurn(Slice);
        }
        finally
        {
            if (_gathering.IsFinished)
                _gathering = null;
        }
    }

    private void GatherAll()
    {
        while (true)
        {
            TurnTakingWork.MayPause();
            if (_templates.TryDequeue(out var template))
                GatherValue(template.UntypedValue, depth: 0);
            else if (_holders.TryDequeue(out var holder))
                GatherFields(holder, depth: 0);
            else if (_shown.TryDequeue(out var live))
                GatherShown(live);
            else
                return;
        }
    }

    /// <summary>
    /// Collects the young objects, most of them what the work built, while the board is still idle. Left to the next
    /// collection that comes due, moving them to the old generation paused a menu's opening frame for 35 to 48 ms.
    /// </summary>
    private void Tidy()
    {
        Collect();
        _isTidy = true;
    }

    private void Collect()
    {
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        _allocatedAtCollection = GC.GetTotalAllocatedBytes();
    }

    private static AssetLink? TemplateOf(object? value) =>
        value switch
        {
            AssetLink link when IsMenu(link) => link,
            null or AssetLink => null,
            _ => value.GetType().GetField(nameof(PopupReference<>.menuRes))?.GetValue(value) as AssetLink,
        };

    private static bool IsMenu(AssetLink link) =>
        link.GetType() is { IsGenericType: true } type
        && type.GetGenericArguments()[0].IsAssignableTo(typeof(BaseMenu));

    private async Task Paint(SvgTexture picture, float enlargement)
    {
        _painting++;
        try
        {
            await picture.PaintAhead(enlargement);
            if (picture.IsPrepared)
                Stage.Current.Preload(picture);
        }
        finally
        {
            _painting--;
        }
    }

    /// <summary>Finds the pictures and sounds that a template's components hold, directly or in their records.</summary>
    private void Gather(SceneMember template)
    {
        foreach (var component in template.Transform.SceneObject.FindAllInChildren<Component>(includeInactive: true))
        {
            TurnTakingWork.MayPause();
            if (!_seen.Add(component))
                continue;
            _code.Add(component.GetType());
            if (component is Image { Sprite.Texture: SvgTexture picture } image)
                Want(picture, Enlargement(image));
            else if (component is Image { Sprite.Texture: PortraitTexture portrait } framed && _seen.Add(portrait))
                Preload(portrait, Enlargement(framed));
            GatherFields(component, depth: 0);
        }
    }

    /// <summary>
    /// How much larger than its natural size an image shows its sprite, on the axis that it stretches least and with the
    /// scale of the template around it, as a drawing measures it. Painting larger than a drawing asks would show the
    /// picture otherwise than it would have been, so a sliced sprite, whose pieces stretch each their own way, and an
    /// image whose size a layout decides are painted at their natural size, which drawings only raise.
    /// </summary>
    private static float Enlargement(Image image)
    {
        if (image.Transform is not RectNode node || !image.Sprite!.Border.IsEmpty)
            return 1;
        if (SizeOnScreen(node) is not { } size)
            return 1;
        var enlargement = MathF.Min(size.X / image.Sprite.Size.X, size.Y / image.Sprite.Size.Y);
        for (Transform? around = node; around is not null; around = around.Parent)
            enlargement *= MathF.Min(MathF.Abs(around.LocalScale.X), MathF.Abs(around.LocalScale.Y));
        return enlargement;
    }

    /// <summary>
    /// The size that a node of a template will have once its copy is shown: its own where it is fixed, else worked out
    /// from the screen canvas at the template's root, as the copy's layout will. A fight's full-screen vignette is
    /// painted at eight times its natural size, which took 96 ms in the fight's first drawing. Unknown where a layout
    /// decides the size of the node or of one it depends on.
    /// </summary>
    private static Vector2? SizeOnScreen(RectNode node, bool isAround = false)
    {
        if (node.Parent is null && node.Get<Canvas>() is { } canvas)
            return canvas.PixelSize / canvas.ScaleFactor;
        bool isFixed = node.AnchorMin == node.AnchorMax;
        if (isFixed && !isAround)
            return node.Size;
        if (node.Get<ContentFitter>() is not null || node.Parent?.Get<LayoutGroup>() is not null)
            return null;
        if (isFixed)
            return node.Size;
        if (node.Parent is not RectNode parent || SizeOnScreen(parent, isAround: true) is not { } parentSize)
            return null;
        return parentSize * (node.AnchorMax - node.AnchorMin) + node.SizeDelta;
    }

    private static void Preload(PortraitTexture portrait, float enlargement)
    {
        portrait.AnticipateDemand(enlargement);
        Stage.Current.Preload(portrait);
    }

    /// <summary>The pictures that a live object's images and sprites show; their other fields are the scene's.</summary>
    private void GatherShown(SceneMember? live)
    {
        if (!live.IsAlive())
            return;
        foreach (var image in live.Transform.SceneObject.FindAllInChildren<Image>(includeInactive: true))
        {
            if (image.Sprite?.Texture is SvgTexture picture)
                Want(picture, Enlargement(image));
        }
        foreach (var figure in live.Transform.SceneObject.FindAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (figure.Sprite?.Texture is SvgTexture picture)
                Want(picture, 1);
        }
    }

    private void Want(SvgTexture picture, float enlargement)
    {
        if (_enlargements.TryGetValue(picture, out var known) && known >= enlargement)
            return;
        _enlargements[picture] = enlargement;
        _pictures.Enqueue(picture);
    }

    private void GatherFields(object owner, int depth)
    {
        foreach (var field in CopyPlan.For(owner.GetType()).Fields)
            GatherValue(field.GetValue(owner), depth);
    }

    private void GatherValue(object? value, int depth)
    {
        const int DeepestRecord = 3;
        if (value is null or string || value.GetType().IsValueType)
            return;
        // Live objects are the scene's; a template is what a menu or a square makes its copies from.
        if (value is SceneMember member)
        {
            if (member.Transform.SceneObject.IsTemplate)
                Gather(member);
            return;
        }
        if (!_seen.Add(value))
            return;
        switch (value)
        {
            case Sprite sprite:
                GatherValue(sprite.Texture, depth);
                break;
            case SvgTexture picture:
                Want(picture, 1);
                break;
            case PortraitTexture portrait:
                Preload(portrait, 1);
                break;
            case AudioClip sound:
                sound.Prepare();
                break;
            case EngineObject or DataAsset or Delegate:
                break;
            case IEnumerable items when depth < DeepestRecord:
                foreach (var item in items)
                    GatherValue(item, depth + 1);
                break;
            case not IEnumerable when depth < DeepestRecord:
                GatherFields(value, depth + 1);
                break;
        }
    }
}
