namespace Vantor.Engine;

/// <summary>Takes the keyboard while it is the <see cref="UIInput.KeyboardFocus"/>.</summary>
public interface IKeyboardHandler
{
    SceneObject SceneObject { get; }

    void OnText(string characters);

    void OnKey(Key key);

    void OnKeyboardLost();
}
