namespace Vantor.Engine;

/// <summary>Outside services never answer inside the call that asked, so their stand-ins do not either.</summary>
public static class NextFrame
{
    public static void Run(Action answer) => RunLater(answer).Forget();

    private static async Task RunLater(Action answer)
    {
        await Wait.NextFrame();
        answer();
    }
}
