namespace Vantor;

/// <summary>Marks an int field that holds the hash of an animator's flag.</summary>
public sealed class AnimatorBoolParameterAttribute() : AnimatorStateAttribute("none");
