namespace Tarvo.Play;

/// <summary>What a boss's missile does to the shooter for a while.</summary>
public enum DebuffType
{
    None,
    Deceleration,
    BanShoot,
}
