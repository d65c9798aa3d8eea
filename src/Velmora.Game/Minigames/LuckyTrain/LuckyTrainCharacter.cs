namespace Vantor.Velmora;

/// <summary>The conductor who sees the trains off.</summary>
public sealed class LuckyTrainCharacter : Component
{
    public Animator animator = null!;
    public int saluteAnimation;
    public int spawnAnimation;

    public void Spawn() => animator.Play(spawnAnimation);

    public void Salute() => animator.Play(saluteAnimation);
}
