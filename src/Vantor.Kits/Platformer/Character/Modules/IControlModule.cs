namespace Vantor.Platformer.Character;

/// <summary>Drives a character by writing its input: an AI, a decoy's brain.</summary>
public interface IControlModule
{
    bool Enabled { get; set; }

    void UpdateModule(Character2D character);

    /// <summary>Called at every reset of the character.</summary>
    void Initialize(Character2D character);
}
