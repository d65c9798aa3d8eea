/*
 * Ties a character's wallets to its life. OnCreate subscribes to the character's
 * aliveStateChanged; on each change the handler either registers this object as a drop collector
 * and shows the wallet canvas, or undoes both.
 */
using System.Diagnostics.CodeAnalysis;
using Vantor.IdleGame;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.DropSystem;
using Vantor.VuvorIdovudEveze.UI;
using Character = Vantor.War.Character;

namespace Vantor.Game;

/// <summary>
/// Gives a war character wallets: while it lives it collects the level's drops around it and shows what it holds
/// over where its health bar hangs.
/// </summary>
public sealed class GameCharacter : Component, IWalletOwner
{
    public WalletManager? walletManager;
    public float collectRadius = 10;

    [Stored]
    private WalletManagerCanvas.Ref _walletCanvas;

    private Character? _character;

    /// <summary>
    /// Null when the manager or its list is missing, or the list is empty.
    /// </summary>
    public WalletComponent? MainWallet => walletManager?.wallets is [var first, ..] ? first : null;

    public WalletManagerCanvas.Ref WalletCanvas
    {
        get => _walletCanvas;
        set => _walletCanvas = value;
    }

    public bool TryGet(ItemSet set, [NotNullWhen(true)] out WalletComponent? wallet)
    {
        // Assigned first because the && below skips the lookup when there is no manager.
        wallet = null;
        return walletManager is not null && walletManager.TryGet(set, out wallet);
    }

    public void OnAliveStateChanged(Character character, bool alive)
    {
        var bar = character.healthBarModule;
        // A character without a health bar renderer leaves here, before the drop system is
        // touched.
        if (bar.mainRenderer is null)
            return;
        var drops = character.LevelPlayer is { } player ? DropSystemComponent.Get(player) : null;
        if (alive)
        {
            // Registered before the wallet check, so a character without a walletManager still
            // becomes a collector but gets no canvas.
            drops?.SetCollector(this, collectRadius, null);
            if (character.LevelPlayer is not { } level || walletManager is null)
                return;
            // Taken from the bar at each revival, before the canvas is enabled with them.
            _walletCanvas.mainRenderer = bar.mainRenderer;
            _walletCanvas.offset = bar.offset + HealthBarCanvas.LabelLift;
            _walletCanvas.SetEnabled(level, walletManager);
        }
        else
        {
            drops?.RemoveCollector(this);
            _walletCanvas.SetDisabled();
        }
    }

    protected override void OnCreate()
    {
        _character = Get<Character>();
        if (!Tuning.Missing(_character, this, "war Character on its object", "it collects nothing"))
            _character.aliveStateChanged += OnAliveStateChanged;
    }
}
