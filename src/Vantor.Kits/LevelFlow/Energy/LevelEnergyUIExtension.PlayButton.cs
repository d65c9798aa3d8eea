using Vantor.Utilities;
using Vantor.VuvorIdovudEveze.ADS;

namespace Vantor.VuvorIdovudEveze.LevelEnergySystem;

public partial class LevelEnergyUIExtension
{
    /// <summary>A play button that costs energy, with the panel that grants energy for a rewarded advert.</summary>
    [Serializable]
    public sealed class PlayButton
    {
        private const int HiddenState = 0;
        private const int ShownState = 1;

        // Short of energy, a tap only offers the advert panel: the button fades so that it does not promise a play.
        private const float ShortOfEnergyAlpha = 0.55f;

        public Button? playButton;
        public Label? requiredAmountText;
        public float requiredEnergy;
        public float rvEnergyAmount;
        public string energyFormat = "x{0}";

        /// <summary>State 0 hidden, 1 shown; button 0 closes, button 1 watches the advert; text 0 shows the reward.</summary>
        public UIItem? claimEnergyPanel;

        [Transient]
        private LevelEnergyUIExtension? _energyUI;

        [Transient]
        private bool _claimPanelPrepared;

        [Transient]
        private UIGroup? _claimPanelGroup;

        [Transient]
        private UIGroup? _shortOfEnergyFade;

        [Transient]
        private bool _faultNamed;

        [Transient]
        private bool _wiringNamed;

        // A price or grant of no number, or below none, is no energy a meter counts: named once as the menu is
        // prepared, or at the tap where it is set after, and Play refuses rather than fail inside the meter.
        private bool Faulty =>
            !(
                requiredEnergy >= 0
                && float.IsFinite(requiredEnergy)
                && rvEnergyAmount >= 0
                && float.IsFinite(rvEnergyAmount)
            );

        public void Prepare(LevelEnergyUIExtension energyUI)
        {
            _energyUI = energyUI;
            NameFault(energyUI);
            requiredAmountText?.Text = DesignerFormat.Fill(
                energyUI,
                "playButton.energyFormat",
                energyFormat,
                requiredEnergy
            );
            if (playButton is not null)
            {
                playButton.Clicked.RemoveAll();
                playButton.Clicked.Add(OnPlayClick);
            }
            if (claimEnergyPanel is null || RefusesClaimPanel(energyUI))
                return;
            claimEnergyPanel.SetState(HiddenState);
            claimEnergyPanel.SceneObject.SetActive(false);
            if (_claimPanelPrepared)
                return;
            _claimPanelPrepared = true;
            _claimPanelGroup =
                claimEnergyPanel.SceneObject.Get<UIGroup>() ?? claimEnergyPanel.SceneObject.Add<UIGroup>();
            claimEnergyPanel.buttons[0].ClearAndSetOnClick(ClosePanel);
            claimEnergyPanel.buttons[1].ClearAndSetOnClick(WatchAdd);
            if (claimEnergyPanel.TryGetRichText(0, out var reward))
                reward.Text = DesignerFormat.Fill(energyUI, "playButton.energyFormat", energyFormat, rvEnergyAmount);
        }

        private void NameFault(LevelEnergyUIExtension energyUI)
        {
            if (!Faulty || _faultNamed)
                return;
            _faultNamed = true;
            foreach (
                var (name, value) in (ReadOnlySpan<(string, float)>)
                    [(nameof(requiredEnergy), requiredEnergy), (nameof(rvEnergyAmount), rvEnergyAmount)]
            )
            {
                if (!(value >= 0) || !float.IsFinite(value))
                    Log.Error(
                        $"{energyUI.SceneObject.Path}: the LevelEnergyUIExtension's playButton.{name} is {value}, "
                            + "where it takes a finite energy of 0 or more; Play does nothing until it does."
                    );
            }
        }

        /// <summary>Fades the button while the energy held cannot pay for a play.</summary>
        public void ShowEnergy(float energy)
        {
            if (playButton is null)
                return;
            _shortOfEnergyFade ??= playButton.SceneObject.Get<UIGroup>() ?? playButton.SceneObject.Add<UIGroup>();
            _shortOfEnergyFade.Alpha = energy < requiredEnergy ? ShortOfEnergyAlpha : 1;
        }

        /// <summary>
        /// Pays and plays, or offers the advert panel. Energy is taken only for a play that starts: without an energy
        /// module, or with nothing for a paid play to start, the tap is named once and changes nothing.
        /// </summary>
        public void OnPlayClick()
        {
            if (!CanPay(out var module, out var play))
                return;
            if (module.TryRemoveEnergy(requiredEnergy))
            {
                Play(module, play);
                return;
            }
            NameAboveMost(module);
            if (claimEnergyPanel is null || _claimPanelRefused)
                return;
            claimEnergyPanel.SceneObject.SetActive(true);
            claimEnergyPanel.SetState(ShownState);
        }

        // A price above what the meter ever refills to is paid only by a grant past it: a tap that finds it short says
        // so once, where the Play button would otherwise never play and never say why.
        private void NameAboveMost(LevelEnergyModule module)
        {
            if (requiredEnergy <= module.MaxEnergy || _aboveMostNamed)
                return;
            _aboveMostNamed = true;
            Log.Warning(
                $"{_energyUI!.SceneObject.Path}: the LevelEnergyUIExtension's playButton.requiredEnergy is "
                    + $"{requiredEnergy}, more than the LevelEnergyModule refills to ({module.MaxEnergy} at level "
                    + $"{module.Level}), so only a grant past that pays for a play"
                    + (claimEnergyPanel is null ? ", and there is no claimEnergyPanel to grant one." : ".")
            );
        }

        [Transient]
        private bool _aboveMostNamed;

        [Transient]
        private bool _claimPanelRefused;

        // The panel's two buttons close it and watch the advert: one of fewer would throw as the menu is prepared and
        // leave the title unshown, so it is named once and left out.
        private bool RefusesClaimPanel(LevelEnergyUIExtension energyUI)
        {
            if (claimEnergyPanel!.buttons.Length >= 2)
                return false;
            if (!_claimPanelRefused)
                Log.Error(
                    $"{energyUI.SceneObject.Path}: the LevelEnergyUIExtension's playButton.claimEnergyPanel has "
                        + (claimEnergyPanel.buttons.Length == 0 ? "no buttons" : "one button")
                        + ", where it takes two (0 closes it, 1 watches the advert); it is left out, and a tap short "
                        + "of energy offers nothing."
                );
            _claimPanelRefused = true;
            return true;
        }

        public void WatchAdd(UIItem panel, int slot)
        {
            if (_energyUI?._menuManager is not { } manager)
                return;
            _claimPanelGroup?.Interactable = false;
            manager.Context.ADManager.ShowRewarded(
                "",
                null,
                OnRewardedResult,
                RewardedAdCategory.Upgrade,
                RewardedAdSource.NormalLevel,
                ""
            );
        }

        public void ClosePanel(UIItem panel, int slot)
        {
            panel.SetState(HiddenState);
            var length = panel.GetCurrentStateDuration();
            _energyUI!.Routines.DoAction(DeactivatePanel, length);
        }

        public void DeactivatePanel(bool complete, object? data)
        {
            if (complete)
                claimEnergyPanel?.SceneObject.SetActive(false);
        }

        private void OnRewardedResult(RewardedResult result)
        {
            _claimPanelGroup?.Interactable = true;
            if (result != RewardedResult.Finished || !CanPay(out var module, out var play))
                return;
            module.AddEnergyForced(rvEnergyAmount);
            if (module.TryRemoveEnergy(requiredEnergy))
                Play(module, play);
        }

        // A play paid for starts the flow's play; should it start none, or the level it opens not open (whatever
        // stops it), the energy is given back, as nothing was played for it.
        private void Play(LevelEnergyModule module, System.Action play)
        {
            var (manager, paid) = (_energyUI?._menuManager, requiredEnergy);
            if (manager is null || paid <= 0)
                play();
            else
                manager.RunPaidPlay(play, () => module.AddEnergyForced(paid), startsFlow: _energyUI!.onPlay is null);
        }

        private bool CanPay(
            [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out LevelEnergyModule? module,
            [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out System.Action? play
        )
        {
            (module, play) = (_energyUI?.Module, _energyUI?.PaidPlay);
            if (_energyUI is null)
                return false;
            if (Faulty)
            {
                NameFault(_energyUI);
                return false;
            }
            if (module is not null && play is not null)
                return true;
            if (!_wiringNamed)
            {
                _wiringNamed = true;
                Log.Error(
                    module is null
                        ? $"{_energyUI.SceneObject.Path}: the LevelEnergyUIExtension pays for a play from the game "
                            + "context's LevelEnergyModule, and the context has none, so Play does nothing; add a "
                            + "LevelEnergyModule to the context's object."
                        : $"{_energyUI.SceneObject.Path}: the LevelEnergyUIExtension's onPlay is unset and its menu "
                            + "is no MainMenu, nor its button a GameOverMenu's Again or Next, so a paid play would "
                            + "start nothing; no energy is taken. Set onPlay on the live menu's extension (it is not "
                            + "copied from the template)."
                );
            }
            return false;
        }
    }
}
