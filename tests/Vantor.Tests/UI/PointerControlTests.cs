/*
 * Feeds presses, moves and releases to the joystick, slider, swipe area and editor tools, and
 * checks the values they derive from them. AddSurface puts each control on an object with a
 * HitArea under the given parent. Several drags are left unreleased, so that the control is read,
 * disabled or given time while the finger is still down.
 */
namespace Vantor.Tests;

public sealed class PointerControlTests : InterfaceTest
{
    [Theory]
    [InlineData(50, 0.5f, 0)]
    [InlineData(250, 1, 100)]
    public void AStickReadsItsPullAndTrailsTheFinger(float pull, float axis, float origin)
    {
        var stick = AddSurface(Root, new Joystick { radius = 100, followFingerRadius = 150 });
        var dragged = false;
        stick.OnRelease += wasDragged => dragged = wasDragged;

        Drag(Middle, Middle + new Vector2(0, pull), frames: 1, release: false);
        AssertNear(new Vector2(0, axis), stick.Axis, 0.001f);
        AssertNear(new Vector2(0, pull / 100), stick.RawAxis, 0.001f);
        AssertNear(new Vector2(0, origin), stick.LocalOrigin);

        Input.Post(InputEvent.PointerUp(Middle));
        Step();
        Assert.Equal((Vector2.Zero, true), (stick.Axis, dragged));
    }

    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 0.4f)]
    public void ASliderFollowsOneTouchUntilItIsDisabled(bool relative, float value)
    {
        var slider = AddSurface(Root, new SliderControl { offsetRelativeToTouchDown = relative });
        (slider.limits, slider.group) = (slider.RectNode, slider.SceneObject.Add<UIGroup>());

        Drag(Middle + new Vector2(20, 0), Middle + new Vector2(40, 0), release: false);
        // A second finger taps the middle while the first holds on; the value must not follow it.
        Input.Post(InputEvent.PointerDown(Middle, pointerId: 1));
        Input.Post(InputEvent.PointerUp(Middle, pointerId: 1));
        Step();
        Assert.Equal(value, slider.Value, 0.001f);

        slider.Enabled = false;
        // The first finger is still down and moves to the left, but the disabled slider stays at
        // zero.
        Input.Post(InputEvent.PointerMove(Middle - new Vector2(40, 0)));
        Step();
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void ASwipeBeyondItsAreaSettlesOnTheEdgeInput()
    {
        var swipe = AddSurface(Root, new SwipeNavigationControl());
        swipe.swipeArea = swipe.RectNode;

        Drag(Middle, Middle + new Vector2(120, 0), release: false);
        Run(1);

        AssertNear(new Vector2(5, 0), swipe.Input);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstWillingToolTakesThePressAndKeepsTheDragOnlyIfItWantsIt(bool drags)
    {
        var view = AddScrollView(1000);
        var tools = AddSurface(view.Content, new UIEditorTools());
        tools.RectNode.Stretch();
        var released = new List<string>();
        tools += new UIEditorTools.Tool("refuses") { onPress = _ => false, onRelease = _ => released.Add("refuses") };
        // Without an onPress the tool accepts the press. Without an onDrag it leaves the movement
        // to the scroll view, whose content then moves.
        tools += new UIEditorTools.Tool("takes")
        {
            onDrag = drags ? _ => true : null,
            onRelease = _ => released.Add("takes"),
        };

        Drag(Middle, Middle + new Vector2(0, 90));

        Assert.Equal(["takes"], released);
        Assert.Equal(drags, view.Content.AnchoredPosition.Y == 0);
    }

    private static T AddSurface<T>(Transform parent, T control)
        where T : Component => Add(parent, new HitArea()).SceneObject.Add(control);
}
