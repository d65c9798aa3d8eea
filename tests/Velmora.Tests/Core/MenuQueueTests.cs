/*
 * Checks the queue that runs menu commands one after another and holds input off meanwhile. Popup
 * makes dialogs that log their opening as "+name" and closing as "-name" in a shared list, so each
 * test compares one list with the expected order. UIInput.Enabled serves as the sign that the
 * queue has run dry.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class MenuQueueTests : BoardTest
{
    private MenuManagerOrderedProcessor Queue => MenuManagerOrderedProcessor.Get(Game.Context);

    [Fact]
    public void CommandsRunInOrderWithInputOffUntilTheLastEnds()
    {
        var seen = new List<string>();
        var (a, b, c) = (Popup("a", seen), Popup("b", seen), Popup("c", seen));

        Queue.PushMenu(a);
        Queue.PushMenu(b);
        // Replace closes the top menu, b, before it opens c. Popup a is never popped, so the log
        // holds no "-a".
        Queue.ReplaceMenu(c);
        Queue.PopMenu(c);
        Game.RunUntil(() => UIInput.Enabled);

        Assert.Equal(["+a", "+b", "-b", "+c", "-c"], seen);
    }

    [Fact]
    public void ARefusedCommandDoesNotStopTheQueue()
    {
        Game.AllowError("was refused");
        var seen = new List<string>();
        var popup = Popup("a", seen);

        // This pop comes before the popup is open, and the second push below finds it open
        // already. Both are refused, and the log keeps one opening and one closing.
        Queue.PopMenu(popup);
        Queue.PushMenu(popup);
        Queue.PushMenu(popup);
        Queue.PopMenu(popup);
        Game.RunUntil(() => UIInput.Enabled);

        Assert.Equal(["+a", "-a"], seen);
        Assert.True(Game.IsIdle);
    }

    [Fact]
    public void APopOfAMenuThatLaterMenusCoverWaitsUntilTheyHaveClosed()
    {
        var seen = new List<string>();
        var (fight, chest) = (Popup("fight", seen), Popup("chest", seen));

        Queue.PushMenu(fight);
        Queue.PushMenu(chest);
        Queue.PopMenu(fight);
        // Input comes back although the pop of fight is still waiting, so a held pop does not lock
        // the player out.
        Game.RunUntil(() => UIInput.Enabled);
        Assert.Equal((BaseMenu.State.Open, chest), (fight.CurrentState, Game.Context.MenuManager.TopMenu));

        Queue.PopMenu(chest);
        // Input may still be on when the wait begins, so the closed state of fight is awaited as
        // well.
        Game.RunUntil(() => UIInput.Enabled && fight.CurrentState == BaseMenu.State.Closed);

        Assert.Equal(["+fight", "+chest", "-chest", "-fight"], seen);
        Assert.True(Game.IsIdle);
    }

    private static OkayPopup Popup(string name, List<string> seen)
    {
        var popup = Dialogs.Okay(name, Icons.Info, name, name: name).Value.Instantiate();
        popup.onOpen += _ => seen.Add("+" + name);
        popup.onClose += _ => seen.Add("-" + name);
        return popup;
    }
}
