/*
 * Fades in the explanation panel when the menu is prepared and fades it out when the player closes
 * it. The saved flag decides whether it shows, so it returns at each opening until it has been
 * closed.
 */
namespace Vantor.Velmora;

public sealed partial class CardCollectionMenu
{
    /// <summary>The explanation that covers the menu until the player has closed it once.</summary>
    public sealed class TutorialModule
    {
        public const string HasOpenedKey = "has_opened_card_collection_menu";
        private const float FadeSeconds = 0.5f;

        public UIGroup tutorialPanel = null!;
        public Button? tutorialCloseButton;

        private BaseGameContext _context = null!;

        public void Initialize(BaseGameContext context)
        {
            _context = context;
            bool hasMenuOpened = context.BaseGameProgressValue.GetBool(HasOpenedKey);
            tutorialPanel.SceneObject.SetActive(!hasMenuOpened);
            if (hasMenuOpened)
                return;
            tutorialPanel.Alpha = 0;
            tutorialPanel.TweenAlpha(1, FadeSeconds);
            tutorialCloseButton?.Clicked.RemoveAddListener(Close);
        }

        private void Close()
        {
            // Saved before the fade, so leaving during the half second still counts as closed.
            _context.SaveFlag(HasOpenedKey, true);
            FadeOut().Forget();
        }

        private async Task FadeOut()
        {
            // The panel is switched off after the fade ends; doing it sooner would cut the fade
            // short.
            await tutorialPanel.TweenAlpha(0, FadeSeconds);
            tutorialPanel.SceneObject.SetActive(false);
        }
    }
}
