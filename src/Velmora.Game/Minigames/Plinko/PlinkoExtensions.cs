namespace Vantor.Velmora;

/// <summary>Small steps that the two plinko games and the mini market have in common.</summary>
internal static class PlinkoExtensions
{
    /// <summary>Shows or hides a screen, for eye and pointer, without closing it.</summary>
    public static void SetShown(this UIGroup group, bool shown) =>
        (group.Alpha, group.Interactable, group.BlocksPointer) = (shown ? 1 : 0, shown, shown);

    /// <summary>Saves a flag if it differs from its present value, and tells whether it did.</summary>
    public static bool ChangeFlag(this BaseGameContext context, string key, bool present, bool value)
    {
        if (value == present)
            return false;
        context.SaveBool(key, value);
        return true;
    }
}
