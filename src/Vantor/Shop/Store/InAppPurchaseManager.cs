/*
 * Brings the store connection up and keeps trying until it stands. OnCreate calls Initialize,
 * which runs Start: platform services first, then ConnectStore, whose answer arrives in
 * OnConnected or OnConnectionFailed. Failures go through Fail, which sets the state and schedules
 * another Initialize after RetrySeconds. CurrentState steers all of this, and purchases and
 * restores rely on it through IsInitialized.
 */
namespace Vantor.IAP;

/// <summary>Connects the store, runs one purchase at a time and restores earlier ones.</summary>
public sealed partial class InAppPurchaseManager : VantorComponentSingleton<InAppPurchaseManager>, IStoreCustomer
{
    private const float RetrySeconds = 10;

    /// <summary>
    /// Covers the stretch in which the platform services are starting and CurrentState is not yet
    /// Initializing; callers in that time share this task and do not start a second connection.
    /// </summary>
    private Task? _starting;

    public enum State
    {
        Uninitialized,
        Initializing,
        Initialized,
        InitializationFailed,
    }

    public IStoreCounter? Controller { get; private set; }

    public IStoreRestorer? ExtensionProvider { get; private set; }

    public State CurrentState { get; private set; }

    public bool IsInitialized => CurrentState == State.Initialized;

    /// <summary>The store's word on a catalog product; null while the store is not ready or does not know it.</summary>
    public StoreProduct? FindProduct(AGameContext context, int productKey) =>
        IsInitialized ? Controller!.FindProduct(StoreCatalog.Instance.GetProductIdentifier(context, productKey)) : null;

    /// <summary>Ends once the store has been asked, without its answer. It never throws: a failure is logged and retried.</summary>
    public async Task Initialize()
    {
        // A caller arriving after the store was asked does wait for its answer, good or bad, so
        // IsInitialized must still be checked afterwards.
        if (CurrentState == State.Initializing)
            await Wait.While(() => CurrentState == State.Initializing, TeardownToken);
        else if (!IsInitialized)
            await (_starting = _starting is { IsCompleted: false } ? _starting : Start());
    }

    void IStoreCustomer.OnConnected(IStoreCounter counter, IStoreRestorer restorer)
    {
        // Set together, so the controller and the restorer are non-null whenever IsInitialized is
        // true; other methods use them without a null check.
        Log.Info("The store is ready.");
        (Controller, ExtensionProvider, CurrentState) = (counter, restorer, State.Initialized);
    }

    /// <summary>
    /// Without a message the state becomes InitializationFailed, with one Uninitialized. Both are
    /// retried alike, since Initialize only holds back for Initializing and Initialized.
    /// </summary>
    void IStoreCustomer.OnConnectionFailed(string reason, string? message) =>
        Fail(
            $"The store did not start: {reason} {message}".TrimEnd(),
            message is null ? State.InitializationFailed : State.Uninitialized
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        // A component that did not survive the base call must not connect a store of its own.
        if (this.IsAlive())
            Initialize().Forget();
    }

    private async Task Start()
    {
        try
        {
            await PlatformServicesInitializer.Initialize();
            // Needed although the await did not throw: joining a start begun elsewhere returns
            // quietly even when that start failed.
            if (PlatformServicesInitializer.IsInitialized)
                ConnectStore();
            else
                Fail("The store cannot start before the platform services.", State.Uninitialized);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Fail($"The store did not start: {error.Message}", State.Uninitialized);
        }
    }

    private void ConnectStore()
    {
        Log.Debug("Creating Purchasing configuration builder...");
        var products = StoreCatalog.Instance.Definitions.ToList();
        foreach (var product in products)
            Log.Debug($"Add product {product.ProductID} to configuration builder.");
        Log.Debug("Creating Purchasing configuration builder completed.");

        Log.Info("Starting the store...");
        // Set before Connect, so an answer from the store is not overwritten. If Connect throws,
        // Start catches it and Fail takes the state out of Initializing.
        CurrentState = State.Initializing;
        Services.Require<IStoreService>().Connect(products, this);
    }

    private void Fail(string error, State state)
    {
        Log.Error(error);
        // Must change before the retry, as Initialize would otherwise sit waiting for Initializing
        // to end.
        CurrentState = state;
        RetryLater().Forget();
    }

    private async Task RetryLater()
    {
        // The teardown token ends the wait with the component, and the retries with it.
        await Wait.Seconds(RetrySeconds, TeardownToken);
        await Initialize();
    }
}
