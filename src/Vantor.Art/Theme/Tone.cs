namespace Vantor.Art;

/// <summary>The colour of a button or a ribbon, by what it means.</summary>
public static class Tone
{
    public static readonly Color Confirm = Palette.Confirm;
    public static readonly Color Info = Palette.Info;
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color Danger = Palette.Danger;
    public static readonly Color Gem = Palette.Gem;
    public static readonly Color Violet = Palette.Violet;
    public static readonly Color Quiet = Palette.Grey;
}
