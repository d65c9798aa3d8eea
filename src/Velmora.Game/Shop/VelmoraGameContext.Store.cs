/*
 * Makes sure the in-app purchase store has been initialized before the base class handles the
 * loaded game data, which therefore waits while the store starts.
 */
using Vantor.IAP;

namespace Vantor.Velmora;

public sealed partial class VelmoraGameContext
{
    protected override void OnGameDataReady(bool dataNewlyCreated) => StartStoreThenLoad(dataNewlyCreated).Forget();

    private async Task StartStoreThenLoad(bool dataNewlyCreated)
    {
        var store = InAppPurchaseManager.Instance;
        if (store.CurrentState == InAppPurchaseManager.State.Uninitialized)
            await store.Initialize();
        base.OnGameDataReady(dataNewlyCreated);
    }
}
