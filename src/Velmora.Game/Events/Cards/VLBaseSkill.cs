namespace Vantor.Velmora;

/// <summary>The state that a card or pet skill keeps while it is active on a fighter.</summary>
public class VLBaseSkill : BaseSkill<VelmoraCharacter>;
