namespace Vantor.Velmora;

/// <summary>Lays a highlight over the roll button, which stays after the job has ended.</summary>
public sealed class EnableGoReminderJob(ButtonTutorialEffect buttonTutorialEffect, Image goButtonImage)
    : JobSequencer.IJob
{
    public Action? OnJobComplete { get; set; }

    public void Perform()
    {
        buttonTutorialEffect.SceneObject.SetActive(true);
        buttonTutorialEffect.ApplyToButton(goButtonImage);
        OnJobComplete?.Invoke();
    }
}
