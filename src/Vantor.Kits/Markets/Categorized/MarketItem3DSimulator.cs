/*
 * Previews the player's look inside a market by rendering a separate model into a texture shown on
 * this object's RawImage. Prepare creates the model once, reads the remote rotation settings and
 * subscribes to the menu's open, purchase and equip events, each of which asks the model to
 * refresh. LateTick then keeps the texture matched to the rectangle on screen, and OnDrag turns
 * the model. The model is switched on and off with this component, which also destroys the texture
 * at teardown.
 */
using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

/// <summary>
/// Shows the player's look in a market: a model far from the scene, drawn by its own camera into a texture the size
/// of this rectangle, refreshed on every purchase and equip, turned by dragging.
/// </summary>
public class MarketItem3DSimulator : Component, BaseMenu.IExtension, IDragHandler
{
    // Far enough that the preview model never shows in, or lights, the scene.
    private static readonly Vector3 ModelPlace = new(100000, 0, 0);

    /// <summary>How far the texture may drift from the rectangle's size before it is made again.</summary>
    private const float SizeSlack = 0.05f;

    public Component marketItem = null!;
    public string remote_RotateSpeed = "market_item_rotate_speed";
    public string remote_marketRotateEnabled = "market_rotate_enabled";

    /// <summary>
    /// Degrees turned per unit of horizontal drag; Prepare replaces it with the remote value and
    /// passes the present one as the fallback.
    /// </summary>
    public float _rotateSpeed = 1;

    private IMarketVisual? _marketItem;

    private Component? _instance;

    private CategorizedMarketMenu? _menu;

    private RawImage? _image;

    private RectNode? _tr;

    private Canvas? _canvas;

    private RenderTexture? _texture;

    /// <summary>
    /// The model's starting rotation; identity stands for not recorded yet.
    /// </summary>
    private Quaternion _baseRotation = Quaternion.Identity;

    private bool _previewEnabled;

    public IMarketVisual? Model => _marketItem;

    public RenderTexture? Texture => _texture;

    public void Prepare(BaseMenu menu)
    {
        _image = SceneObject.Get<RawImage>();
        _menu = (CategorizedMarketMenu)menu;
        // Later calls reuse the model, so Init receives only the player who was current at the
        // first preparation.
        if (_instance is null)
        {
            _instance = marketItem.Instantiate(ModelPlace, Quaternion.Identity);
            _marketItem =
                _instance.SceneObject.Get<IMarketVisual>()
                ?? throw new InvalidOperationException($"{marketItem.SceneObject.Name} has no market visual.");
            _marketItem.Init(((MenuManager)menu.MenuManager).CurrentPlayer);
        }
        var remote = _menu.GameContext.RemoteConfig;
        _previewEnabled = remote.GetBool(remote_marketRotateEnabled, true);
        if (_previewEnabled)
        {
            var visual = _marketItem!.Visual;
            // The first preparation records the model's rotation; later ones restore it, undoing
            // any turning by drag.
            if (MathX.Approximately(_baseRotation, Quaternion.Identity))
                _baseRotation = visual.Rotation;
            else
                visual.Rotation = _baseRotation;
            _rotateSpeed = remote.GetFloat(remote_RotateSpeed, _rotateSpeed);
        }
        // Each handler is removed before it is added, so preparing the menu repeatedly leaves one
        // subscription and one refresh per event.
        _menu.onItemBought.Remove(OnItemBought);
        _menu.onItemBought.Add(OnItemBought);
        _menu.onItemEquipped.Remove(OnItemEquipped);
        _menu.onItemEquipped.Add(OnItemEquipped);
        _menu.onOpen -= OnOpen;
        _menu.onOpen += OnOpen;
    }

    public void OnOpen(BaseMenu openedMenu) => UpdateVisual();

    /// <summary>
    /// A null set with id -1 tells the model that no particular item changed.
    /// </summary>
    public void UpdateVisual() => _marketItem?.OnVisualUpdated(null, -1);

    public void OnItemEquipped(ItemSet.ItemPath item) => _marketItem?.OnVisualUpdated(item.set, item.id);

    public void OnItemBought(ItemSet.ItemPath item) => _marketItem?.OnVisualUpdated(item.set, item.id);

    public void OnDrag(PointerEvent pointer)
    {
        // At speed 1, a drag of 10 to the right turns the model by -10 degrees. The new turn is
        // the left factor, so it applies after the existing rotation, about the fixed Y axis and
        // not the model's own tilted one.
        if (_previewEnabled && pointer.Delta.X != 0 && _marketItem is not null)
            _marketItem.Visual.Rotation =
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, -pointer.Delta.X * _rotateSpeed * MathX.Deg2Rad)
                * _marketItem.Visual.Rotation;
    }

    /// <summary>Keeps a render texture the size of the rectangle on screen, made again only when that drifts.</summary>
    public void CapturePreview()
    {
        _tr ??= (RectNode)Transform;
        _canvas ??= FindInParents<Canvas>();
        // A canvas that is neither in world space nor tied to a camera gives the size directly;
        // otherwise, or with no canvas found, the corners are converted to screen space.
        var size = _canvas is { WorldSpace: false, Camera: null } ? _tr.Size : RectToScreenSpace(_tr, _canvas).Size;
        var (width, height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        // A rectangle with no area cannot size a texture, so the present one stays.
        if (width < 1 || height < 1)
            return;
        // The slack is 5% of the new size. A texture 400 wide is kept for a rectangle of 415 (15
        // is within 20.75) but remade for 430 (30 exceeds 21.5), which spares a new texture on
        // every small change.
        if (
            _texture is not null
            && MathF.Abs(_texture.Width - width) <= SizeSlack * width
            && MathF.Abs(_texture.Height - height) <= SizeSlack * height
        )
            return;
        // The image and the camera must both move to the new texture, as the old one is destroyed
        // here.
        _texture?.Destroy();
        _texture = new RenderTexture(width, height);
        _image!.Texture = _texture;
        _marketItem!.Camera.Target = _texture;
    }

    public static Rect RectToScreenSpace(RectNode rectangle, Canvas? canvas)
    {
        var local = rectangle.Rect;
        var lowerLeft = rectangle.TransformPoint(new Vector3(local.Min, 0));
        var upperRight = rectangle.TransformPoint(new Vector3(local.Max, 0));
        // With a camera, both corners are projected and their difference gives the size in screen
        // units.
        if (canvas?.Camera is { } camera)
        {
            var (a, b) = (camera.WorldToScreen(lowerLeft), camera.WorldToScreen(upperRight));
            return new Rect(new Vector2(a.X, a.Y), new Vector2(b.X - a.X, b.Y - a.Y));
        }
        // Without a camera the corners are taken as fractions of the screen: x from 0.25 to 0.75
        // on a screen 1920 wide gives a left edge of 480 and a width of 960.
        var screen = Screen.Size;
        return new Rect(
            new Vector2(lowerLeft.X * screen.X, lowerLeft.Y * screen.Y),
            new Vector2((upperRight.X - lowerLeft.X) * screen.X, (upperRight.Y - lowerLeft.Y) * screen.Y)
        );
    }

    protected override void LateTick()
    {
        // Nothing is captured until Prepare has found the image and made the model.
        if (_image is not null && _marketItem is not null)
            CapturePreview();
    }

    protected override void OnActivate() => _instance?.SceneObject.SetActive(true);

    protected override void OnDeactivate() => _instance?.SceneObject.SetActive(false);

    protected override void OnTeardown() => _texture?.Destroy();
}
