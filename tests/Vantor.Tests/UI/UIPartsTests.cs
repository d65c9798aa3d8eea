/*
 * Checks small interface helpers: a text reference that writes to labels and input fields, an
 * event that holds a listener once, and the conversion from screen to canvas coordinates.
 */
namespace Vantor.Tests;

public sealed class UIPartsTests : InterfaceTest
{
    [Fact]
    public void TheSameTextAgainLeavesAnEditedFieldAlone()
    {
        var (label, input) = (Add(Root, new Label()), Add(Root, new TextInput { Label = Add(Root, new Label()) }));
        var reference = new TextReference { texts = [label], richInputFields = [input] };
        reference.Text = "Ann";
        input.Text = "Anna";

        // The reference has "Ann" already, so setting it again writes nothing and the user's
        // "Anna" stays. A different text overwrites both.
        reference.Text = "Ann";
        Assert.Equal(("Ann", "Anna"), (label.Text, input.Text));
        reference.Text = "Bo";
        Assert.Equal(("Bo", "Bo"), (label.Text, input.Text));

        reference.SetActive(false);
        // Switching the reference off hides the label but leaves the input field active.
        Assert.Equal((false, true), (label.SceneObject.ActiveSelf, input.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AListenerAddedAgainAndAgainIsCalledOnce()
    {
        var clicks = 0;
        var source = new DesignerEvent();
        void Count() => clicks++;
        // Each pass converts Count to a delegate again. Those delegates are equal, having the same
        // method and target, so each removal finds the one added before.
        for (var prepared = 0; prepared < 3; prepared++)
            source.RemoveAddListener(Count);

        source.Raise();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheMiddleOfTheScreenIsTheMiddleOfACentredCanvas()
    {
        var centre = new Vector2(Screen.Width, Screen.Height) / 2;

        AssertNear(Vector2.Zero, Root.Transform.ToLocal(Root, centre), 0.001f);
    }
}
