/*
 * Checks interface parts tied to objects in the world: edge markers, unit bars, popups and a strip
 * of seeded tiles. SpawnAt places a target by viewport point, and a step then lets the canvas
 * under test update its entries. The expected positions follow from a screen of 450 x 800 whose
 * canvas has its origin in the middle. _level carries the player that the canvases and handles are
 * started, opened or closed with.
 */
namespace Vantor.Tests;

public sealed class WorldInterfaceTests : InterfaceTest
{
    private readonly BaseComponent.InitArgs _level;

    public WorldInterfaceTests() => _level.player = Scene.Spawn("Player").Add<LevelPlayer>();

    [Fact]
    public void AMarkerSitsInsideTheEdgeOnlyWhileItsTargetIsOutOfView()
    {
        var marker = Add(Root, new Image());
        var template = marker.SceneObject.Add(new UIItem { images = [marker], extraReferences = [marker] });
        var canvas = Root.SceneObject.Add(
            new OffScreenIndicatorCanvas
            {
                canvas = Root.Canvas!,
                indicators = { itemRes = template },
                extraIndexForRotation = 0,
            }
        );
        canvas.Start(_level);
        var target = SpawnAt(new Vector2(1.5f, 0.5f));
        canvas.Register(new(target));
        // The same target registered twice still gets one marker.
        canvas.Register(new(target));
        Step();
        Assert.Equal(1, canvas.indicators.Count);
        // The right edge is 225 from the middle, so the marker sits 30 inside it, turned by 270
        // degrees towards the target.
        AssertNear(new Vector2(195, 0), canvas.indicators[0].Transform.LocalPosition.XY);
        Assert.Equal(270, canvas.indicators[0].Transform.LocalEulerAngles.Z, 0.1f);

        target.Position = Camera.ViewportToWorld(new Vector3(0.9f, 0.5f, 20));
        Step();
        Assert.Equal(0, canvas.indicators.Count);
    }

    [Fact]
    public void AUnitHasAnEntryWhileItIsInViewAndWantsOne()
    {
        var bars = Root.SceneObject.Add(new HealthBars { uiCollection = { itemRes = Add(Root, new Label()) } });
        bars.Start(_level);
        var unit = SpawnAt(new Vector2(0.75f, 0.5f));
        var body = new SceneObject("Body", unit.SceneObject).Add(new SpriteRenderer { Size = Vector2.One });
        var handle = new HealthBars.Ref { mainRenderer = body };

        handle.SetEnabled(_level.player, 7);
        Step();
        Assert.Equal("7", handle.UI!.Text);
        // A viewport x of 0.75 is a quarter of the screen right of the middle: 0.25 * 450 = 112.5.
        AssertNear(new Vector2(112.5f, 0), handle.UI.Transform.LocalPosition.XY);

        // ShouldBeVisible refuses 0, so the entry is given up although the unit is still in view;
        // a value of 3 brings one back.
        handle.UpdateData(0);
        Step();
        Assert.Null(handle.UI);

        handle.UpdateData(3);
        Step();
        Assert.Equal(1, bars.uiCollection.Count);
        // The point lies on the camera's axis, 20 behind it, so its depth alone tells that it is
        // out of view.
        unit.Position = Camera.Transform.Position - (Camera.Transform.Forward * 20);
        Step(2);
        Assert.Equal(0, bars.uiCollection.Count);
    }

    [Fact]
    public void AWorldPopupHoversOnTheLineOfSightAndIsPooled()
    {
        var holder = RectNode.Create("Popup").SceneObject;
        var template = holder.Add(
            new WorldPopupCanvas { canvas = holder.Add<Canvas>(), mainItem = holder.Add(new UIItem { states = [0] }) }
        );
        var reference = new WorldPopupCanvas.Referance<WorldPopupCanvas> { res = template };
        var target = SpawnAt(new Vector2(0.2f, 0.7f));

        reference.Open(_level.player, target);
        var popup = reference.Instance!;
        Step();
        // The popup covers its target on screen, at 0.2 * 450 and 0.7 * 800, but hovers 1 unit
        // from the camera where the target is at a depth of 20.
        AssertNear(new Vector2(90, 560), Camera.WorldToScreen(popup.Transform.Position).XY);
        Assert.Equal(1, Vector3.Distance(popup.Transform.Position, Camera.Transform.Position), 0.001f);

        reference.Close(_level.player);
        Step();
        Assert.False(popup.SceneObject.ActiveSelf);
        reference.Open(_level.player, target);
        Assert.Same(popup, reference.Instance);
    }

    [Fact]
    public void ASeededStripRepeatsAndKeepsItsFixedRuns()
    {
        var strip = Scene.Spawn("Strip");
        strip.Add(
            new SpotPlacer
            {
                path = [default, new(6, 0, 0), new(6, 0, 6)],
                volumeMeshes = [new("a"), new("b"), new("c")],
            }
        );
        var specifier = strip.Add(
            new MeshTileSpecifier
            {
                randomTileConfigurations = [new(0, 1), new(1, 1)],
                staticTileConfigurations = [new(0, 1, 4), new(2, 2, 3)],
            }
        );

        var first = Lay();

        // The path is 6 + 6 units long and takes twelve tiles. The first fixed run lays "a" on
        // tiles 1 to 4 and the second lays "c" over 2 and 3, which gives "acca"; the other eight
        // are drawn from a and b.
        Assert.Matches("^[ab]acca[ab]{7}$", first);
        // Equal strings show that the draw repeats and that the second run replaces the first
        // one's tiles, as leftovers would lengthen the name.
        Assert.Equal(first, Lay());

        string Lay()
        {
            specifier.Do();
            Step();
            return string.Concat(strip.Transform.Children.Select(child => child.Name));
        }
    }

    private Transform SpawnAt(Vector2 viewportPoint)
    {
        var transform = Scene.Spawn("Target").Transform;
        // Points between 0 and 1 are in view, so an x of 1.5 is half a screen beyond the right
        // edge; 20 is the depth from the camera.
        transform.Position = Camera.ViewportToWorld(new Vector3(viewportPoint, 20));
        return transform;
    }

    private sealed class HealthBars : BaseUnitInfoCanvas<int, Label, HealthBars.Unit>
    {
        protected override void UpdateUI(Label ui, int data) => ui.Text = data.ToString();

        protected override bool ShouldBeVisible(int data) => data > 0;

        public sealed class Unit : BaseUnitRendererNotifier;
    }
}
