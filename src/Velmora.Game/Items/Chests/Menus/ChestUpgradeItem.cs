namespace Vantor.Velmora;

/// <summary>The marker of one upgrade try: still open, won or lost.</summary>
public sealed class ChestUpgradeItem : Component
{
    public Image questionImage = null!;
    public Image trueImage = null!;
    public Image falseImage = null!;

    public void SetDefault() => ShowOnly(questionImage);

    public void SetItemInput(bool isTrue) => ShowOnly(isTrue ? trueImage : falseImage);

    private void ShowOnly(Image shown)
    {
        foreach (var image in (Image[])[questionImage, trueImage, falseImage])
            image.SceneObject.SetActive(image == shown);
    }
}
