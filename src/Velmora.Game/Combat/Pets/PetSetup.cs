namespace Vantor.Velmora;

/// <summary>A designer's notes for laying pet templates out side by side. The game does not read them.</summary>
public sealed class PetSetup : Component
{
    public Transform? petContainer;
    public float spacing = 2;
    public bool autoLoadPets = true;
    public string petFolderPath = "";
    public PetCharacter? referencePet;
    public bool useReferenceScale = true;
    public List<PetCharacter> loadedPets = [];
}
