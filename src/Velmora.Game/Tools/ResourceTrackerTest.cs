namespace Vantor.Velmora;

/// <summary>The home of trackers that check a currency against its reported transactions. It starts none itself.</summary>
public sealed class ResourceTrackerTest : Component
{
    /// <summary>Logs a saved quantity beside the sum of its transactions; they differ if a change went unreported.</summary>
    public sealed class Tracker
    {
        private readonly BaseGameContext _ctx;
        private readonly ItemSet.ItemPath _path;
        private int _eventSum;

        public Tracker(BaseGameContext ctx, ItemSet.ItemPath path)
        {
            (_ctx, _path) = (ctx, path);
            _eventSum = CurrentValue;
            Quantities.OnQuantityChange += (_, _) => PrintComp("");
            ctx.EventBusManager.Subscribe<TransactionSucceedEvent>(OnTransaction);
        }

        public int CurrentValue => Quantities[_path.id];

        private BaseGameProgress.QuantityItemSetData Quantities =>
            _ctx.BaseGameProgressValue.GetQuantityItemSet(_path.set);

        public void PrintComp(string prefix) =>
            Log.Info(
                $"{prefix} tracker {_path.Item.name}: {CurrentValue} =? {_eventSum} dif: {CurrentValue - _eventSum}"
            );

        private void OnTransaction(TransactionSucceedEvent transaction)
        {
            if (transaction.currency != _path.Item.name)
                return;
            _eventSum += (int)transaction.amount;
            PrintComp($"event: {transaction.source}");
        }
    }
}
