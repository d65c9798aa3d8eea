namespace Vantor;

/// <summary>Marks an int field that holds the hash of an animator's trigger.</summary>
public sealed class AnimatorTriggerAttribute() : AnimatorStateAttribute("none");
