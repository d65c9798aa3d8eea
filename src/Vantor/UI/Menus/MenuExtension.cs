namespace Vantor.UI;

/// <summary>A plain base for the components that extend a menu.</summary>
public class MenuExtension : Component;
