/*
 * Holds one debuff at a time, with one timer for its kind and another for the ban on shooting.
 * GetDebuff starts both; Deceleration slows shots and reloads, while InputManager reads the ban
 * through CanShoot before it calls Shoot.
 */
namespace Tarvo.Play;

// What the boss's missiles do to the shooter.
public sealed partial class Shooter
{
    private const float SLOWED_SPEED_FACTOR = 0.5f;
    private const float SLOWED_COOL_DOWN_TIME = 2;
    private const float SLOWED_BAN_SHARE = 0.5f;

    private DebuffType _debuffType;
    private bool _canShoot = true;
    private Tween? _debuffTimer;
    private Tween? _banTimer;

    public bool CanShoot => _canShoot;

    public DebuffType DebuffType => _debuffType;

    private bool IsSlowed => _debuffType == DebuffType.Deceleration;

    /// <summary>Places a debuff for that many seconds of real time. It replaces the one in force.</summary>
    public void GetDebuff(DebuffType debuffType, float duration)
    {
        if (debuffType == DebuffType.None)
            return;

        // Old timers go first, or they would end the new debuff early. This also enables shooting,
        // so the ban must follow.
        ClearDebuff();
        _debuffType = debuffType;
        _debuffTimer = Tween.Delay(duration, () => _debuffType = DebuffType.None).Unscaled();
        DisableShoot();
        // Deceleration for 4 seconds bans shooting for 2; BanShoot for 4 bans it for all 4.
        // IsSlowed reads the type set above.
        _banTimer = Tween.Delay(IsSlowed ? duration * SLOWED_BAN_SHARE : duration, EnableShoot).Unscaled();
        ScreenEffect.Instance.Play(ScreenEffect.EffectType.Frozen, duration);
    }

    public void EnableShoot() => _canShoot = true;

    /// <summary>
    /// A plain flag, not a count: one EnableShoot undoes any number of these.
    /// </summary>
    public void DisableShoot() => _canShoot = false;

    private void ClearDebuff()
    {
        _debuffTimer?.Kill();
        _banTimer?.Kill();
        _debuffType = DebuffType.None;
        EnableShoot();
    }
}
