namespace Vantor.Velmora.Content;

/// <summary>The roofs by which one land's town is told from another's.</summary>
internal enum RoofShape
{
    Peaked,
    Domed,
    Snowy,
    Crooked,
    Horned,
    Iced,
}
