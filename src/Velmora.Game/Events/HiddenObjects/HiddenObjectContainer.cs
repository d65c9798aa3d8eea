namespace Vantor.Velmora;

/// <summary>A world's hunt: what is hidden, and what finding it pays. Every active object below it is a hiding spot.</summary>
public sealed class HiddenObjectContainer : Component
{
    public Perk[] rewards = [];
    public int count;
    public MapHiddenObject[] hiddenObjectTemplates = [];

    private List<Transform> _hiddenObjectSlots = [];

    public IReadOnlyList<Transform> HiddenObjectSlots => _hiddenObjectSlots;
    public int HiddenObjectCount => count;

    protected override void OnCreate() =>
        _hiddenObjectSlots = [.. this.FindAllInChildren<Transform>().Where(node => node != Transform)];
}
