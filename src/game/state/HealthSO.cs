namespace Tarvo.State;

/// <summary>A health counter, empty until it is first filled.</summary>
public sealed class HealthSO(int maxHealth)
{
    private readonly int _maxHealth = maxHealth;
    private int _health;

    public int Health => _health;

    public bool IsDead => _health <= 0;

    public void InitHealth() => _health = _maxHealth;

    public void TakeDamage(int damage, out bool isDead)
    {
        _health -= damage;
        isDead = IsDead;
    }
}
