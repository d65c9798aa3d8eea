namespace Vantor.Velmora;

/// <summary>The tally above the boxes: a row for each kind of loot.</summary>
public sealed class BankHeistTopContentView : Component
{
    public UICollection<BankHeistTopViewItem> items = null!;

    public void Prepare(LevelPlayer player, BankHeistMenu.Configuration.Content[] contents, int elementCount)
    {
        items.Count = 0;
        foreach (var content in contents)
            items.AddElement().Prepare(player, content, elementCount);
    }

    public void UpdateState(int[] contentCounts)
    {
        for (int i = 0; i < items.Count; i++)
            items[i].UpdateContent(contentCounts[i]).Forget();
    }
}
