namespace Vantor.Velmora;

/// <summary>The draw panel for pets, hidden until they have joined the game.</summary>
public sealed class DrawPetPanel : DrawItemPanel
{
    public override void Prepare(BaseMenu menu)
    {
        SceneObject.SetActive(PetModel.Get(menu.MenuManager.Context).IsPetEnabled);
        if (SceneObject.ActiveSelf)
            base.Prepare(menu);
    }
}
