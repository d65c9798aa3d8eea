/*
 * Checks that an inventory input module can pass a drag on to the scroll view beneath it. The
 * nested handler asks for the hand-over on drag events and counts the finishing callbacks, which
 * the test compares with how far the content moved.
 */
namespace Vantor.Tests;

public sealed class InventoryInputModuleTests : InterfaceTest
{
    [Fact]
    public void AGestureCanBeHandedToTheScrollViewBeneath()
    {
        var scroll = AddScrollView(contentHeight: 1000);
        var module = Add(Root, new InventoryInputModule(), 450, 800);
        var handler = new HandingOver(module);
        module.SetEnabled(true, handler);
        // Disabling with a handler other than the enabled one must leave the first in charge, or
        // nothing would be finished below.
        module.SetEnabled(false, new HandingOver(module));
        Step();

        Drag(new Vector2(10, 10), new Vector2(10, 90));
        Assert.Equal((0, 0), (handler.Finished, scroll.Content.AnchoredPosition.Y));

        // The same 80 units as before, but from the middle: this time the drag finishes and
        // scrolls.
        Drag(Middle, Middle + new Vector2(0, 80));
        Assert.Equal(1, handler.Finished);
        Assert.True(scroll.Content.AnchoredPosition.Y > 40);
    }

    private sealed class HandingOver(InventoryInputModule module) : InventoryInputModule.InputHandler
    {
        public int Finished { get; private set; }

        public void OnDrag(PointerEvent eventData) =>
            module.TrySetReflectiveHandler(eventData, () => Finished++, isDrag: true);

        public void OnPointerDown(PointerEvent eventData) { }

        public void OnPointerUp(PointerEvent eventData) { }
    }
}
