namespace Vantor.Velmora;

/// <summary>A boss who makes an entrance of its own, whatever look it wears.</summary>
public sealed class VampireBossCharacter : VelmoraCharacter
{
    public new int combatStartAnim;

    public override void OnCombatStart()
    {
        base.OnCombatStart();
        animator.Play(combatStartAnim);
    }
}
