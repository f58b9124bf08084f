namespace Tarvo.Play;

/// <summary>Something that a projectile can place its debuff on.</summary>
public interface IDebuffable
{
    void GetDebuff(DebuffType debuffType, float duration);
}
