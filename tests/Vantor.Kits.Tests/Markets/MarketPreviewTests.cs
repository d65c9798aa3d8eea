/*
 * Checks the 3D item preview of a market menu: turning the model by drag, refreshing it after a
 * purchase and resizing the texture it is drawn to. Both tests begin with Open, which builds the
 * menu and its preview extension, starts a context and goes through the main menu to the market.
 * Only then are _manager and _preview set, so nothing may touch them earlier.
 */
using Vantor.Kits.Tests.LevelFlow;
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.VuvorIdovudEveze.UI.CategorizedMarket;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.Markets;

public sealed class MarketPreviewTests : EngineTest
{
    private readonly ItemSet _hats = new() { Name = "Hats" };
    private FlowMenus _manager = null!;
    private MarketItem3DSimulator _preview = null!;

    public MarketPreviewTests() => _hats.items.AddElement(new ItemSet.Item { name = "Cap" });

    [Fact]
    public void DraggingTurnsTheModelADegreeAUnitAndPurchasesRefreshIt()
    {
        Open();
        var model = (Model)_preview.Model!;
        Assert.Equal(new Vector3(100000, 0, 0), model.Transform.Position);

        // The sign flips: a sideways delta of -30 gives a yaw of +30 degrees, and the 5 units of
        // vertical movement add nothing to it.
        _preview.OnDrag(new PointerEvent { Delta = new Vector2(-30, 5) });
        Assert.Equal(30, model.Visual.EulerAngles.Y, 0.01f);

        var market = (BaseMarketMenu)_manager.TopMenu!;
        market.BuyItem(_hats, 0, 1, true, 0, 0);
        // Only the last two notes are compared, so what the model was shown earlier does not
        // matter.
        Assert.Equal(["Hats 0", "Hats 0"], model.Updates.TakeLast(2));
    }

    [Fact]
    public void TheTextureFollowsTheRectangleOnlyWhenItsSizeDriftsByMoreThanAFifth()
    {
        Open();
        var rect = (RectNode)_preview.Transform;
        // Texture sizes are whole numbers rounded up, so a width of 200.4 gives 201 while 100
        // stays as it is.
        rect.Size = new Vector2(200.4f, 100);
        Step();
        var first = _preview.Texture!;
        Assert.Equal((201, 100), (first.Width, first.Height));

        // Against the texture's 201, these widths are 9 and 10 off, just under 5 percent, and the
        // same texture object stays. The later 240 is 39 off and brings a new one.
        foreach (var width in new[] { 192f, 211f })
        {
            rect.Size = new Vector2(width, 100);
            Step();
            Assert.Same(first, _preview.Texture);
        }
        rect.Size = new Vector2(240, 100);
        Step();
        Assert.Equal(240, _preview.Texture!.Width);
        // The camera must be pointed at the new texture too, or the preview would go on showing
        // one that is no longer drawn to.
        Assert.Same(_preview.Texture, ((Model)_preview.Model!).Camera.Target);
    }

    private void Open()
    {
        var root = RectNode.Create("Market").SceneObject;
        var market = root.Add(new CategorizedMarketMenu { canvas = root.Add<Canvas>() });
        var holder = RectNode.Create("Preview", root.Transform).SceneObject;
        holder.Add<RawImage>();
        var modelRoot = new SceneObject("Hero");
        var eye = new SceneObject("Eye", modelRoot).Add<Camera>();
        var body = new SceneObject("Body", modelRoot).Transform;
        var template = modelRoot.Add(new Model { _previewCamera = eye, _visual = body });
        market.AddExtension(holder.Add(new MarketItem3DSimulator { marketItem = template }));
        var context = FlowFixture.Context(menus => menus.marketMenu.menuRes = AssetLink.To<BaseMenu>(market));
        RunUntil(() => context.MenuManager is not null);
        _manager = context.Manager();
        RunUntil(() => !_manager.IsBusy);
        ((MainMenu)_manager.TopMenu!).MarketButtonAction();
        RunUntil(() => _manager.TopMenu is BaseMarketMenu { CurrentState: BaseMenu.State.Open } && !_manager.IsBusy);
        // The preview is taken from the menu the manager has on top, not from the holder built
        // above.
        _preview = _manager.TopMenu!.GetExtension<MarketItem3DSimulator>()!;
    }

    /// <summary>A preview model that notes what it was asked to show.</summary>
    private sealed class Model : Market3DItem
    {
        [Transient]
        public List<string> Updates = [];

        /// <summary>
        /// A null set is noted as "none", so a cleared preview can be told from a shown item.
        /// </summary>
        public override void OnVisualUpdated(ItemSet? set, int id) => Updates.Add($"{set?.Name ?? "none"} {id}");
    }
}
