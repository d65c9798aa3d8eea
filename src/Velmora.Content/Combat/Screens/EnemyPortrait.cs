/*
 * Puts an enemy's model and name on a popup in two steps. Build lays out an empty stand and label
 * and notes whether a boss is wanted; Prepare then fills them from the current world's cast, so
 * the layout itself is tied to no world.
 */
namespace Vantor.Velmora.Content;

/// <summary>Shows the figure and the name of the current world's boss or elite on a popup.</summary>
public sealed class EnemyPortrait : Component, BaseMenu.IExtension
{
    public bool showsBoss;
    public Transform stand = null!;
    public Label nameLabel = null!;

    private CharacterVisual? _figure;

    public static EnemyPortrait Build(bool boss, Color light, float height) =>
        View<EnemyPortrait>(view =>
            Column(
                    Stack(
                        Rays(height * 1.5f, light),
                        Glow(height * 1.3f, light),
                        view.stand = ModelView(null, height, modelHeight: 2.1f, yaw: 14)
                    ),
                    view.nameLabel = Heading(size: 24).Wide()
                )
                .Gap(12)
                .Wide()
                .Set(_ => view.showsBoss = boss)
        );

    public void Prepare(BaseMenu menu)
    {
        var cast = PlayerModel.Get(menu.MenuManager.Context).World.levelLayout.visualGroup;
        // Takes the first template of the chosen list, which must not be empty.
        var look = (showsBoss ? cast.BossCharacterVisualTemplates : cast.EliteCharacterVisualTemplates)[0];
        // Prepare can run again on the same portrait; without this the old figure would stay on
        // the stand beside the new one.
        _figure?.SceneObject.Destroy();
        _figure = look.Instantiate(stand);
        nameLabel.Text = look.SceneObject.Name;
    }
}
