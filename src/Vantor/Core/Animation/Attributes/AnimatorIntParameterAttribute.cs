namespace Vantor;

/// <summary>Marks an int field that holds the hash of an animator's whole-number parameter.</summary>
public sealed class AnimatorIntParameterAttribute() : AnimatorStateAttribute("none");
