/*
 * Sets the fill of an image to current health divided by maximum, so 3 of 12 gives 0.25. It
 * follows OnHealthUpdated only while enabled; Reset fills the bar without reading the health.
 */
namespace Tarvo.Play;

/// <summary>Shows the share of its health that the boss has left.</summary>
public sealed class HealthBar(Image healthValue, Destructable destructable) : Component
{
    private readonly Image _healthValue = healthValue;
    private readonly Destructable _destructable = destructable;

    public void UpdateHealth() => _healthValue.FillAmount = _destructable.CurrentHealth / _destructable.MaxHealth;

    public void Reset() => _healthValue.FillAmount = 1;

    protected override void OnEnable() => _destructable.OnHealthUpdated += UpdateHealth;

    protected override void OnDisable() => _destructable.OnHealthUpdated -= UpdateHealth;
}
