namespace Vantor.AnimatorAI;

/// <summary>A component variable of an AI that hears when the AI is enabled, disabled or rebound.</summary>
public interface IAIComponent
{
    void OnAIEnable(bool enabled);
}
