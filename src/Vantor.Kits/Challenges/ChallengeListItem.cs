namespace Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

/// <summary>
/// An entry of the challenge list. Texts: 0 the name, 1 the time left, and the best result; image 0 the banner; button
/// 0 plays free, button 1 (optional) plays after a rewarded advert; <see cref="UIItem.tag"/> holds the level index.
/// </summary>
public class ChallengeListItem : UIItem
{
    public UICollection<UIItem> rewards = new();
}
