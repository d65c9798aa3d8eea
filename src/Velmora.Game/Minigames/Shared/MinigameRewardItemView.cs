namespace Vantor.Velmora;

/// <summary>One reward that a minigame has paid or is about to.</summary>
public sealed class MinigameRewardItemView : Component
{
    public Image bg = null!;
    public Image icon = null!;
    public Label countText = null!;
    public TweenPlayer? spawnAnimation;
    public SceneObject[] rarityReferenceObjects = [];

    public void SetReward(Sprite? sprite, string value)
    {
        icon.Sprite = sprite;
        countText.Text = value;
        spawnAnimation?.Restart();
    }

    public void SetReward(Perk perk, LevelPlayer player) =>
        SetReward(perk.GetIcon(player), perk.GetAmountDescription(player));

    /// <summary>Shows one rarity's marker, or none for a negative index. An index past the last changes nothing.</summary>
    public void SetRarityVisual(int index)
    {
        if (index >= rarityReferenceObjects.Length)
            return;
        for (int i = 0; i < rarityReferenceObjects.Length; i++)
            rarityReferenceObjects[i].SetActive(i == index);
    }
}
