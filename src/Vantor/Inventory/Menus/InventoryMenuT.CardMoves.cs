/*
 * Flies cards for the selection handlers. MoveCard passes a MoveData to the ActionManager, which
 * hands it back to UpdateMove with the progress and to OnFinish at the end, where it returns to a
 * stack for reuse.
 */
namespace Vantor.InventorySystem;

public partial class InventoryMenuT<T>
{
    /// <summary>Flies cards across one menu, on the menu's unscaled clock.</summary>
    public class CardMoveModule(InventoryMenuT<T> menu)
    {
        private readonly Stack<MoveData> _dataCache = new();

        /// <param name="onFinish">Runs when the flight ends, and also when it is stopped early.</param>
        public RoutineManager.Routine MoveCard(BaseItemPanel<T> card, Vector3 targetLocalPos, Action? onFinish)
        {
            var move = _dataCache.TryPop(out var spare) ? spare : new MoveData();
            (move.card, move.onFinish) = (card, onFinish);
            (move.startPos, move.endPos) = (menu.ToMenuSpace(card.Transform.Position), targetLocalPos);
            // The duration is distance over speed: 600 units at a speed of 1200 take half a
            // second.
            return menu.ActionManager.DoAction(OnFinish, move.TotalDistance / menu.cardMoveSpeed, UpdateMove, move);
        }

        private void UpdateMove(float progress, object? data)
        {
            var move = (MoveData)data!;
            // Fast at first, then slowing: at half the time the card has covered 1 - 0.5³ = 0.875
            // of the way.
            float eased = 1 - MathF.Pow(1 - progress, 3);
            move.card.Transform.Position = menu.Transform.TransformPoint(
                Vector3.Lerp(move.startPos, move.endPos, eased)
            );
        }

        private void OnFinish(bool complete, object? data)
        {
            var move = (MoveData)data!;
            // Returned before the callback runs, so a flight started from there can already reuse
            // it.
            _dataCache.Push(move);
            move.onFinish?.Invoke();
        }

        private sealed class MoveData
        {
            public Action? onFinish;
            public Vector3 startPos;
            public Vector3 endPos;
            public BaseItemPanel<T> card = null!;

            public float TotalDistance => Vector3.Distance(startPos, endPos);
        }
    }
}
