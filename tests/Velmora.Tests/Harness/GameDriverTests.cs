/*
 * Checks the test driver itself: a tap must be refused where a player could not press, and an
 * unexpected logged error must stop the next step. The taps share one button on a small screen
 * built in the constructor.
 */
namespace Vantor.Velmora.Tests;

public sealed class GameDriverTests : IDisposable
{
    private readonly GameDriver _game = new();
    private readonly RectNode _screen = RectNode.Create("Screen");
    private readonly Button _button;
    private int _clicks;

    public GameDriverTests()
    {
        _screen.SceneObject.Add<Canvas>();
        var node = RectNode.Create("Buy", _screen).Pin(Alignment.TopLeft, new Vector2(100, 50));
        node.SceneObject.Add<Image>();
        _button = node.SceneObject.Add<Button>();
        _button.Clicked.Add(() => _clicks++);
        _game.Show(_screen.SceneObject);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATapReachesOnlyWhatAFingerCould()
    {
        // The only tap that lands; the count of 1 at the end shows that the refused ones never
        // clicked.
        _game.Tap("Screen/Buy");
        Assert.Contains("no such object", Refusal("Elsewhere/Buy"));

        _button.Interactable = false;
        Assert.Contains("disabled", Refusal("Buy"));

        _button.Interactable = true;
        // Added after the button and stretched over the screen, so it lies on top and takes the
        // tap.
        RectNode.Create("Veil", _screen).Stretch().SceneObject.Add<Image>();
        Assert.Contains("Veil", Refusal("Buy"));
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void ALoggedErrorFailsTheNextStepUnlessAllowed()
    {
        _game.AllowError("known");
        Log.Error("a known fault");
        _game.Step();

        Log.Error("a surprise");
        Assert.Contains("a surprise", Assert.Throws<HarnessException>(() => _game.Step()).Message);
    }

    private string Refusal(string path) =>
        Assert.Throws<HarnessException>(() => _game.Tap(path, limitSeconds: 0.1f)).Message;
}
