namespace Vantor.Yarrowby;

/// <summary>An object that switches itself off when it wakes up, such as a helper shown only while editing.</summary>
public class DeactivateOnCreate : Component
{
    [Flags]
    public enum Mode
    {
        Always = 0,
        DontRunEditor = 1,
        DontRunRuntime = 2,
    }

    public Mode mode;

    public bool HasMode(Mode other) => (mode & other) != 0;

    protected override void OnCreate()
    {
        if (!HasMode(Mode.DontRunRuntime))
            SceneObject.SetActive(false);
    }
}
