/*
 * Checks the path of pointer and key input to buttons, scroll views, lists, sliders, dropdowns and
 * text fields. The tests place controls around Middle, send taps, drags or posted events there,
 * and read what the controls report. AddButton ties a button to the shared click count, which is
 * how several tests see whether a press arrived. Helpers such as Tap and Drag are inherited, while
 * events posted straight to Input take effect once Step or Run lets a frame pass.
 */
namespace Vantor.Engine.Tests;

public sealed class PointerTests : InterfaceTest
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the count starts at zero without a
    /// reset.
    /// </summary>
    private int _clicks;

    /// <summary>
    /// The names must match the cases of the switch. One without a case, such as "nothing", leaves
    /// the button free.
    /// </summary>
    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("label over it", 1)]
    [InlineData("higher canvas without input", 1)]
    [InlineData("open hole", 1)]
    [InlineData("later sibling", 0)]
    [InlineData("higher canvas", 0)]
    [InlineData("canvas switch", 0)]
    [InlineData("global switch", 0)]
    [InlineData("group disabled", 0)]
    [InlineData("group see-through", 0)]
    [InlineData("second group disabled", 0)]
    [InlineData("second group see-through", 0)]
    [InlineData("clipped", 0)]
    public void ATapReachesAButtonUnlessSomethingIsInTheWay(string obstacle, int clicks)
    {
        var group = Add(Root, new UIGroup());
        AddButton(group.Transform);
        switch (obstacle)
        {
            case "label over it":
                Add(Root, new Label { Text = "Go" });
                break;
            case "higher canvas without input":
                Add(AddCanvas(1).Transform, new Image()).RectNode.Canvas!.ReceivesInput = false;
                break;
            case "open hole":
                // The overlay covers the middle, but its hole is the cutout on the image there, so
                // the tap must fall through both to the button.
                Add(Root, new HoleOverlay { HoleIsOpen = true }, 400, 400).Hole = Add(Root, new Image())
                    .SceneObject.Add<Cutout>();
                break;
            case "later sibling":
                Add(Root, new Image());
                break;
            case "higher canvas":
                Add(AddCanvas(1).Transform, new Image());
                break;
            case "canvas switch":
                Root.Canvas!.ReceivesInput = false;
                break;
            case "global switch":
                UIInput.Enabled = false;
                break;
            case "group disabled":
                group.Interactable = false;
                break;
            case "group see-through":
                group.BlocksPointer = false;
                break;
            case "second group disabled":
                // Two groups on one node both count: the first still allows input here, and the
                // second alone has to stop it.
                group.SceneObject.Add(new UIGroup { Interactable = false });
                break;
            case "second group see-through":
                group.SceneObject.Add(new UIGroup { BlocksPointer = false });
                break;
            case "clipped":
                // The inset of 60 cuts the middle away, so the button is hit neither there nor
                // through the clip.
                group.SceneObject.Add(new Clip { Inset = new Padding(60, 0, 0, 0) });
                break;
        }

        Tap(Middle);

        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void TheGroupsOnANodeAndAboveItMultiplyTheirAlphas()
    {
        var group = Add(Root, new UIGroup { Alpha = 0.5f });
        var button = AddButton(group.Transform);
        group.SceneObject.Add(new UIGroup { Alpha = 0.5f });
        button.SceneObject.Add(new UIGroup { Alpha = 0.5f }).Enabled = false;

        // The two enabled groups on the upper node give 0.5 * 0.5 = 0.25. If the disabled one on
        // the button counted too, the result would be 0.125.
        Assert.Equal(0.25f, UIGroup.AlphaAt(button.Transform));
    }

    [Fact]
    public void APressOnAButtonThatGoesAtItsClickStillCountsAsTakenByTheInterface()
    {
        var button = AddButton(Root);
        button.Clicked.Add(() => button.SceneObject.SetActive(false));

        Tap(Middle);
        // The button is already inactive, so nothing is found under the pointer. LastPressTaken
        // must therefore remember what the press hit rather than look again; the second tap hits
        // nothing and clears it.
        Assert.Equal((1, null), (_clicks, UIInput.TopmostAt(Middle)));
        Assert.True(UIInput.LastPressTaken);

        Tap(Middle);
        Assert.False(UIInput.LastPressTaken);
    }

    [Fact]
    public void APressThatEndsElsewhereLetsGoWithoutAClick()
    {
        var states = new List<ControlState>();
        AddButton(Root).StateChanged.Add(states.Add);

        // The release lies 150 to the right, outside the button, so the press has to end in Normal
        // with no click.
        Drag(Middle, Middle + new Vector2(150, 0));

        Assert.Equal([ControlState.Hovered, ControlState.Pressed, ControlState.Normal], states);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void ADragOnAButtonScrollsItsListAndAWobbleStillClicks()
    {
        var view = AddScrollView(1000);
        AddButton(view.Content).RectNode.Stretch();

        // The button fills the whole content, so both drags start on it. A move of 3 by 3 is small
        // enough to remain a click and scrolls nothing; one of 90 becomes a scroll and adds no
        // click.
        Drag(Middle, Middle + new Vector2(3, 3));
        Assert.Equal((1, 0f), (_clicks, view.Content.AnchoredPosition.Y));

        Drag(Middle, Middle + new Vector2(0, 90));
        var atRelease = view.Content.AnchoredPosition.Y;
        Run(4);
        Assert.Equal(1, _clicks);
        Assert.InRange(atRelease, 80, 110);
        // The view glides on after the release, by at least 100 more, but not past 800, and has
        // come to rest within the four seconds.
        Assert.InRange(view.Content.AnchoredPosition.Y, atRelease + 100, 800);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Theory]
    [InlineData(1000, 800)]
    [InlineData(120, 0)]
    public void AScrollViewKeepsToItsEnds(float contentHeight, float furthest)
    {
        var view = AddScrollView(contentHeight);
        Drag(Middle, Middle - new Vector2(0, 90), release: false);
        // Pulled 90 past its start and still held, the content follows by less than the pointer
        // moved. The release then lets it return to zero.
        Assert.InRange(view.Content.AnchoredPosition.Y, -60, -10);

        Input.Post(InputEvent.PointerUp(Middle - new Vector2(0, 90)));
        Run(2);
        AssertNear(Vector2.Zero, view.Content.AnchoredPosition);

        Input.Post(InputEvent.Wheel(new Vector2(0, -50)));
        Run(2);
        // The viewport is 200 high, so content of 1000 can move 800, while content of 120 fits and
        // stays at 0. In both cases the normalized position at the end is zero.
        AssertNear(new Vector2(0, furthest), view.Content.AnchoredPosition);
        AssertNear(Vector2.Zero, view.NormalizedPosition, 0.001f);
    }

    [Fact]
    public void ARecyclingListKeepsRowsOnlyForWhatIsInView()
    {
        var view = AddScrollView(0);
        var list = view.SceneObject.Add(new RecyclingList { Source = new ThousandRows() });
        Step();

        list.ScrollPosition = list.GetScrollPosition(500) + 10;

        // Rows are 50 high and the view 200. Starting 10 into row 500, it ends 10 into row 504,
        // which makes five rows, and no Step is needed before they are there.
        Assert.Equal((500, 504), (list.FirstVisibleIndex, list.LastVisibleIndex));
        Assert.Equal(5, view.Content.Children.Count);
        // The view's top edge is 100 above its centre, and row 500 sticks out 10 beyond it.
        Assert.Equal(110, list.FindRow(500)!.RectNode.RectIn(view.Viewport).YMax, 0.01f);
    }

    [Fact]
    public void SliderAndToggleFollowThePointer()
    {
        var slider = Add(Root, new Slider { MaxValue = 10, WholeNumbers = true }, 200, 20);
        slider.Fill = RectNode.Create("Fill", slider.Transform).Stretch();
        Drag(Middle, Middle + new Vector2(43, 30));
        // The pointer ends at 100 + 43 of 200, which is 7.15 of 10 and rounds to 7. It is also 30
        // above the middle, off the 20-high slider, yet the drag still counts. The fill covers 7
        // tenths of 200.
        Assert.Equal(7, slider.Value);
        Assert.Equal(140, slider.Fill.Size.X, 0.01f);

        var toggle = Add(Root, new Toggle());
        var changes = new List<bool>();
        toggle.ValueChanged.Add(changes.Add);
        // The toggle was added after the slider and lies over it, so it gets these taps.
        PointerProbe.Tap(Middle);
        PointerProbe.Tap(Middle);
        Step(2);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void ADropdownOpensOverEverythingAndClosesOnAChoiceOrATapOutside()
    {
        var list = Add(Root, new ColumnLayout());
        var item = Add(list.Transform, new Button(), 100, 30);
        var dropdown = Add(Root, new Dropdown { List = list.RectNode, ItemTemplate = item });
        dropdown.SetOptions(["a", "b", "c"]);

        Tap(Middle);
        // The three rows of 30 lie around the middle, so 30 below it is the third, with index 2.
        // The later tap in the corner hits no row and must close the list with the value
        // unchanged.
        Tap(Middle - new Vector2(0, 30));
        Assert.Equal((2, false), (dropdown.Value, dropdown.IsOpen));

        Tap(Middle);
        Assert.True(dropdown.IsOpen);
        Tap(new Vector2(5, 5));
        Assert.Equal((2, false), (dropdown.Value, dropdown.IsOpen));
    }

    [Fact]
    public void ATextInputTakesFittingCharactersWhileItHasTheKeyboard()
    {
        var input = Add(Root, new TextInput { Label = Add(Root, new Label()), Kind = TextInputKind.Integer });
        string? ended = null;
        input.EditEnded.Add(text => ended = text);

        Tap(Middle);
        Input.Post(InputEvent.Text("-12x-34"));
        Input.Post(InputEvent.KeyDown(Key.Left));
        Input.Post(InputEvent.KeyDown(Key.Backspace));
        Step();
        Tap(new Vector2(5, 5));
        Input.Post(InputEvent.Text("9"));
        Step();

        // The x and the second minus do not fit an integer, which leaves -1234. Left puts the
        // caret before the 4, and Backspace removes the 3. The tap outside ends the edit, so the 9
        // goes nowhere.
        Assert.Equal(("-124", "-124"), (input.Label.Text, ended));
    }

    private Button AddButton(Transform parent)
    {
        var button = Add(parent, new Button());
        button.Clicked.Add(() => _clicks++);
        return button;
    }

    private sealed class ThousandRows : IRowSource
    {
        private readonly ListRow _template = RectNode.Create("Row").SceneObject.Add<ListRow>();

        public int GetRowCount(RecyclingList list) => 1000;

        public float GetRowHeight(RecyclingList list, int dataIndex) => 50;

        /// <summary>
        /// The list supplies the row for the template, so rows that scroll out of view can serve
        /// again.
        /// </summary>
        public ListRow GetRow(RecyclingList list, int dataIndex, int cellIndex) => list.TakeRow(_template);
    }
}
