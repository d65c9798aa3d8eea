namespace Vantor.IdleGame.CustomerShopSystem;

/// <summary>A kind of place that customers visit; kinds are told apart by identity.</summary>
public class CustomerTarget : DataAsset;

/// <summary>A kind of customer, drawn by its weight.</summary>
[Serializable]
public sealed class CustomerType
{
    public string customerName = "";

    /// <summary>The type's weight in the draw.</summary>
    public float customerRate = 1;
    public AI.BaseAI[] customerTemplates = [];
}

public class CustomerList : DataAsset
{
    public List<CustomerType> customers = [];
}

/// <summary>A level's pool of customers, kept as a level-player extra.</summary>
public sealed class CustomerManager
{
    public const string c_cacheKey = "aiChrCache";

    private readonly TemplateCache<AI.BaseAI> _templateCache = new(
        activateDeactivate: true,
        keepInstanceReferences: true
    );

    public static CustomerManager GetCache(LevelPlayer player)
    {
        if (player.TryGetExtra(c_cacheKey, out CustomerManager? manager) && manager is not null)
            return manager;
        player.SetExtra(c_cacheKey, manager = new CustomerManager());
        return manager;
    }

    public AI.BaseAI InstantiateAi(AI.BaseAI template, LevelPlayer player) =>
        _templateCache.Pop(template, player.Transform);

    public void DestroyAi(AI.BaseAI ai) => _templateCache.Push(ai);
}
