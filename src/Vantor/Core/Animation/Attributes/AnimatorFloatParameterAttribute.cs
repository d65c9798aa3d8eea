namespace Vantor;

/// <summary>Marks an int field that holds the hash of an animator's float parameter.</summary>
public sealed class AnimatorFloatParameterAttribute() : AnimatorStateAttribute("none");
