/*
 * Checks the module that offers an opener menu and swaps it for a grid bag. The constructor starts
 * the bag demo's context, plays an empty level and prepares one setup holding an inventory, links
 * to both menu templates and a 2 x 2 bag scheme. Tests pass that setup to a new module, call
 * Initialize with the player and read the resulting menus from the setup's own Instance
 * properties.
 */
using Vantor.BagInventory;
using Vantor.InventorySystem;
using Vantor.Kits.Demos;
using Vantor.Kits.Demos.Bag;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Tests.Prototypes;

public sealed class InventoryTestModuleTests : EngineTest
{
    private readonly LevelPlayer _player;
    private readonly InventoryTestModule.BagInventorySetup _setup;

    public InventoryTestModuleTests()
    {
        Scene.Spawn("Camera").Add<Camera>().SceneObject.Tag = Camera.MainTag;
        var context = BagDemo.StartContext();
        RunUntil(() => ((BaseGameContext)context).MenuManager is not null);
        _player = new LevelBuilder().Build<BaseLevel>("Inventory test").PlayLevel();
        RunUntil(() => _player.IsLevelStarted);
        var items = BagCatalogue.Create();
        _setup = new InventoryTestModule.BagInventorySetup
        {
            inventory = new Inventory<BagItem>([new ItemList<BagItem> { set = items, suffix = "Test offers" }]),
            openerCanvas = { menuRes = AssetLink.To(Opener()) },
            inventoryMenu = { menuRes = AssetLink.To<InventoryMenuT<BagItem>>(BagScreens.Menu.Value) },
            equipSchemes =
            [
                new BagScheme
                {
                    size = new Int2(2, 2),
                    content = new ItemList<BagScheme.Element> { set = items, suffix = "Test bag" },
                },
            ],
        };
    }

    /// <summary>
    /// Null until a module has been initialized with a valid setup, so read it after Initialize.
    /// </summary>
    private GenericMenu Shown => _setup.openerCanvas.Instance!;

    /// <summary>
    /// The list holds one setup, so index 1 lies past its end and -1 before its start. In the last
    /// row index 0 would fit, but with useGridBag off the grid bag list isn't consulted.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, -1)]
    [InlineData(false, 0)]
    public void ASelectionOutsideTheChosenSetupsLeavesTheModuleIdle(bool useGridBag, int selected)
    {
        var module = new InventoryTestModule
        {
            useGridBag = useGridBag,
            selectedSetup = selected,
            gridBagSetups = [_setup],
        };
        module.Initialize(_player);
        Assert.Null(_setup.openerCanvas.Instance);
    }

    [Fact]
    public void TheOpenersButtonSwapsItForThePreparedBagAndClosingTheBagBringsItBack()
    {
        new InventoryTestModule { useGridBag = true, gridBagSetups = [_setup] }.Initialize(_player);
        Assert.Equal(BaseMenu.State.Open, Shown.CurrentState);

        Shown.elements!.buttons[0].ButtonAction();
        // A second press before any step must do no harm: one bag still ends up open and the
        // opener closed.
        Shown.elements.buttons[0].ButtonAction();
        var bag = (GridBagInventory)_setup.inventoryMenu.Instance!;
        Step();
        Assert.Equal(BaseMenu.State.Open, bag.CurrentState);
        Assert.Equal(BaseMenu.State.Closed, Shown.CurrentState);
        Assert.Same(_setup.inventory, bag.Inventory);

        // No step follows, so both menus must have changed state by the time HandleClose returns.
        bag.HandleClose();
        Assert.Equal(BaseMenu.State.Closed, bag.CurrentState);
        Assert.Equal(BaseMenu.State.Open, Shown.CurrentState);
    }

    [Fact]
    public void WithoutAnInventoryTemplateNothingOpens()
    {
        // The opener's own template is still present. It must stay away all the same, since its
        // button would have no bag to open.
        _setup.inventoryMenu.menuRes = null;
        new InventoryTestModule { useGridBag = true, gridBagSetups = [_setup] }.Initialize(_player);
        Assert.Null(_setup.openerCanvas.Instance);
    }

    /// <summary>A menu with one button, in its elements.</summary>
    private static GenericMenu Opener()
    {
        // The tests press buttons[0] of the elements, so the one button has to be listed there as
        // well as placed under the root.
        var root = RectNode.Create("Opener");
        var canvas = root.SceneObject.Add<Canvas>();
        var press = RectNode.Create("Open", root.Transform);
        press.SceneObject.Add<Image>();
        var elements = root.SceneObject.Add(
            new UIItem { buttons = [new UIItem.Button { button = press.SceneObject.Add<Button>() }] }
        );
        return root.SceneObject.Add(new GenericMenu { canvas = canvas, elements = elements });
    }
}
