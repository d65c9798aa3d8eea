namespace Vantor.Velmora;

public partial class VelmoraCharacter
{
    /// <summary>One entry for each pet slot.</summary>
    public PetCharacter?[] pets = [];

    /// <summary>The seconds until each slot's pet attacks, carried from one fight to the next.</summary>
    public float[] PetsRemainingCooldown { get; private protected set; } = [];

    protected override void OnBegin()
    {
        PetsRemainingCooldown = Array.ConvertAll(pets, pet => pet == null ? 0 : 1 / pet[StatType.AttackSpeed]);
        ShowPetsIfInCombat();
    }

    private void ShowPetsIfInCombat()
    {
        foreach (var pet in pets)
            pet?.SceneObject.SetActive(InCombat);
    }
}
