namespace Vantor;

// Marks for authoring tools. In the running game they do nothing.

/// <summary>The object is to be left active while a level is edited.</summary>
public class DeactivateDisableOnEditor : Component;

/// <summary>The object exists only while a level is edited.</summary>
public class TemporaryEditorObjects : Component;

/// <summary>Ties an object to the level element that picking it should select.</summary>
public class OnEditorSelectNotifier : Component
{
    [Transient]
    public Action? onSelect;

    [Transient]
    public object? editableElement;

    [Transient]
    public object? editor;
}
