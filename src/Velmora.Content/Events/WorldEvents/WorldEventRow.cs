using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Content;

/// <summary>What the table says of one kind of world event.</summary>
internal sealed record WorldEventRow(string name, Sprite icon, int charge, int reach, string title, string text)
{
    private static readonly WorldEventRow[] Rows = Table.Read<WorldEventRow>("WorldEvents.csv");

    public static WorldEventRow Chain => Find();
    public static WorldEventRow Rage => Find();
    public static WorldEventRow Elite => Find();
    public static WorldEventRow PotionRain => Find();
    public static WorldEventRow KnifeRain => Find();
    public static WorldEventRow Unlock => Find();
    public static WorldEventRow Remove => Find();
    public static WorldEventRow Building => Find();

    /// <summary>The popup that explains the event.</summary>
    public AssetLink<OkayPopup> Explanation() => Dialogs.Okay(title, icon, text, "Got it", name);

    /// <summary>The label that floats up when it starts.</summary>
    public LabelEffectParameters Announcement(Color color) => new(icon, title, color);

    private static WorldEventRow Find([CallerMemberName] string name = "") => Rows.Single(row => row.name == name);
}
