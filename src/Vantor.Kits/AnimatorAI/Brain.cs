namespace Vantor.AnimatorAI;

/// <summary>Marks the object that holds an AI's parts.</summary>
public sealed class Brain : Component;
