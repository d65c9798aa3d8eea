namespace Vantor.Art;

public static partial class HouseWidgets
{
    private const float ButtonWidth = 158;
    private const float ButtonHeight = 62;

    /// <summary>A glossy button, green unless told otherwise. Its parts are "Face", "Label" and any "Icon".</summary>
    public static Button Button(string text, Color? tone = null, Sprite? icon = null, float size = 22) =>
        Button(tone ?? Tone.Confirm, icon is null ? null : Icon(icon, size * 1.5f), Number(text, size).Named("Label"))
            .Named(text is "" ? "Button" : text);

    /// <summary>A glossy button around a row of anything.</summary>
    public static Button Button(Color tone, params IEnumerable<SceneMember?> content)
    {
        var button = Pressable(Row(content).Gap(6).Pad(10, 2, 10, 8).On(Chrome.ButtonFace(tone)))
            .Size(ButtonWidth, ButtonHeight);

        // A crowded row narrows its buttons rather than overflowing.
        button.Require<LayoutHint>().MinWidth = ButtonHeight;
        return button;
    }

    /// <summary>A button with a currency's "Icon" and a "Price", under a "Label" if there is a caption.</summary>
    public static Button PriceButton(Sprite? currency, string price = "", Color? tone = null, string? caption = null)
    {
        var size = caption is null ? 22 : 18;
        var cost = Row(Icon(currency, size * 1.4f), Number(price, size).Named("Price")).Gap(4);
        var face = Column(caption is null ? null : Number(caption, 15).Named("Label"), cost).Gap(-2);
        return Button(tone ?? Tone.Gold, face).Named(caption ?? "Buy");
    }

    public static Button IconButton(Sprite icon, Color? tone = null, float size = 54) =>
        Pressable(Stack(Icon(icon, size * 0.64f)).Pad(0, 0, 0, 5).On(Chrome.CardFace(tone ?? Tone.Violet)))
            .Named(icon.Name)
            .Size(size);

    /// <summary>Anywhere in a popup's content, it goes to the panel's corner.</summary>
    public static Button CloseButton() => IconButton(Icons.Close, Tone.Danger, 46).Named(CloseName);

    /// <summary>Makes any widget a button, with the motion and sound of a press.</summary>
    public static Button Pressable(SceneMember face, bool greysWhenDisabled = true)
    {
        var button = Operable(new Button(), face, greysWhenDisabled);
        button.Clicked.Bind(button.Require<PressFeedback>(), static feedback => feedback.Click());
        button.Refused.Bind(button.Require<PressFeedback>(), static feedback => feedback.Refuse());
        return button;
    }

    /// <summary>An unseen button that covers its parent, for "tap anywhere".</summary>
    public static Button TapArea() => Node("Tap").Stretch().Blocking().Add<Button>();

    public static Toggle Toggle(bool isOn = true)
    {
        var (on, off) = (
            Position("On", Palette.Confirm, Alignment.Right),
            Position("Off", Palette.Grey, Alignment.Left)
        );
        var toggle = Operable(
            new Toggle { OnVisual = on, OffVisual = off },
            Node("Switch", on, off).Size(72, 38),
            greysWhenDisabled: true
        );
        toggle.SetSilently(isOn);
        toggle.ValueChanged.Bind(toggle.Require<PressFeedback>(), static (feedback, _) => feedback.ClickIfTouched());
        return toggle;

        static SceneObject Position(string name, Color color, Alignment side) =>
            Node(
                    name,
                    Cover(Palette.White, Chrome.BarTrack(color)).Stretch(4),
                    Icon(Chrome.Disc(Palette.Parchment), 38).At(side)
                )
                .Stretch();
    }

    public static Slider Slider(Color? color = null, float width = 200)
    {
        const float knobSize = 34;
        var fill = Bar(color ?? Palette.Info, height: 20).Stretch(new Padding(6, 7));
        var knob = Icon(Chrome.Disc(Palette.Parchment), knobSize).Pin(Alignment.Left);
        var slider = Node("Slider", fill, Node("Run", knob).Stretch(new Padding(knobSize / 2, 0)))
            .Size(width, knobSize)
            .Blocking();
        return slider.Add(new Slider { Fill = fill.RectNode, Handle = knob.RectNode });
    }

    /// <summary>A tab with one button and one text; state 0 is at rest and state 1 selected. Tabs share their row.</summary>
    public static UIItem TabItem(string text, Sprite? icon = null) =>
        View<UIItem>(tab =>
                tab.Slot(
                    Pressable(
                        Stack(
                            Cover(Palette.White, Chrome.TabFace(Palette.Night)).Named("Resting").Stretch(0, 6, 0, 0),
                            Cover(Palette.White, Chrome.TabFace(Palette.Violet)).Named("Selected").Hidden(),
                            Row(icon is null ? null : tab.Slot(Icon(icon, 30)), tab.Slot(Number(text, 17)))
                                .Gap(4)
                                .Pad(8, 6, 8, 0)
                        ),
                        greysWhenDisabled: false
                    )
                )
            )
            .Named(text)
            .Size(60, 52)
            .Wide()
            .States(Motion("Resting"), Motion("Selected").Show("Selected").Hide("Resting"));

    // The face moves inside a still root, so the area that takes the pointer holds its size under a press.
    private static T Operable<T>(T control, SceneMember face, bool greysWhenDisabled)
        where T : Control
    {
        var root = Stack(face.Grow())
            .Named(face.Whole().Name is "Row" or "Column" or "Stack" ? typeof(T).Name : face.Whole().Name)
            .Wide(0)
            .Tall(0)
            .Blocking();
        var feedback = root.Add(
            new PressFeedback { face = face.Named("Face").Whole().Transform, greysWhenDisabled = greysWhenDisabled }
        );
        control.Image = face.Whole().FindInChildren<Image>();
        control.StateChanged.Bind(feedback, static (target, state) => target.Show(state));
        return root.Add(control);
    }
}
