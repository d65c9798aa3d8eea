namespace Vantor.Ads;

/// <summary>One way of asking the player for a review.</summary>
public interface RateUsImpl
{
    void ShowPrompt();
}

/// <summary>For a platform without a review prompt.</summary>
public sealed class RateUsNoOpImpl : RateUsImpl
{
    public void ShowPrompt() => Log.Info("<color=green>Rate us success :)</color>");
}
