namespace Vantor.Velmora;

/// <summary>An exit of the dig site, which can be taken once it is wholly uncovered.</summary>
public sealed class DigTreasureNextFloor : Component
{
    public Image floorImage = null!;
    public Button button = null!;
    public Image arrowImage = null!;

    public void Initialize(Sprite? floorSprite, Action onClickCallback)
    {
        floorImage.Sprite = floorSprite ?? floorImage.Sprite;
        button.Rebind(onClickCallback);
    }

    public void SetInteractable(bool interactable)
    {
        button.Interactable = interactable;
        arrowImage.SceneObject.SetActive(interactable);
    }
}
