namespace Tarvo.UI;

/// <summary>A star that fills from the left.</summary>
public sealed class UIStar(Image starImage) : Component
{
    private readonly Image _starImage = starImage;

    public void SetValue(float rateValue) => _starImage.FillAmount = rateValue;
}
