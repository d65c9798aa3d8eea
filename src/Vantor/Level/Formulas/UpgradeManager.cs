/*
 * Computes named stats from the item quantities in a context, and notifies listeners when one
 * changes. Init subscribes to the quantities of each set and Dispose unsubscribes, so both need
 * the same context. Listeners receive the manager and can call Evaluate for the stats they want.
 */
namespace Vantor;

/// <summary>Named stats that follow from the upgrade items the player has bought.</summary>
public class UpgradeManager : DataAsset
{
    public ItemSet[] sets = [];
    public List<Stat> stats = [];

    private Action<UpgradeManager>? onUpgraded;

    public void Init(BaseGameContext context)
    {
        foreach (var quantities in Quantities(context))
        {
            // Removing first keeps a single subscription when Init runs again; otherwise one
            // change would notify twice.
            quantities.OnQuantityChange -= QuantityChanged;
            quantities.OnQuantityChange += QuantityChanged;
        }
        InvokeUpgrade();
    }

    public void Dispose(BaseGameContext context)
    {
        foreach (var quantities in Quantities(context))
            quantities.OnQuantityChange -= QuantityChanged;
        // Listeners must be added again if the manager is initialised anew.
        RemoveAllListeners();
    }

    public void InvokeUpgrade() => onUpgraded?.Invoke(this);

    public void AddListener(Action<UpgradeManager> callback) => onUpgraded += callback;

    public void RemoveListener(Action<UpgradeManager> callback) => onUpgraded -= callback;

    public void RemoveAllListeners() => onUpgraded = null;

    public float Evaluate(BaseGameContext context, string statName)
    {
        var matches = stats.FindAll(stat => stat.name == statName);
        if (matches is not [var match])
        {
            this.LogError((matches is [] ? "Cant find stat named : " : "multiple stats with same name : ") + statName);
            return 0;
        }
        // Stat is a class, so this binds the stored logic itself, and each call replaces the
        // context bound by the last.
        match.logic.itemCount = new UpgradeDefinition { UpgradeManager = this, Context = context };
        return match.logic.EvaluateFloat();
    }

    private IEnumerable<BaseGameProgress.QuantityItemSetData> Quantities(BaseGameContext context) =>
        sets.Select(context.BaseGameProgressValue.GetQuantityItemSet);

    private void QuantityChanged(BaseGameProgress.QuantityItemSetData data, int id) => InvokeUpgrade();

    [Serializable]
    public class Stat
    {
        public string name = "";
        public UpgradeLogic<float> logic;
    }
}
