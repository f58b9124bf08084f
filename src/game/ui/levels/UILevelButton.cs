/*
 * Shows one level of the map and reports its number through OnClicked when Click is called.
 * SetButton may be called repeatedly to refresh the button or give it another level, and it must
 * have run before a click can carry the right number.
 */
using System.Globalization;

namespace Tarvo.UI;

/// <summary>A level on the map: its number, its lock and the best stars won.</summary>
public sealed class UILevelButton(
    Label idText, SceneObject invalidIcon, SceneObject starBg, List<SceneObject> stars, Button button, Image image) : Component
{
    private readonly Label _idText = idText;
    private readonly SceneObject _invalidIcon = invalidIcon;
    private readonly SceneObject _starBg = starBg;
    private readonly List<SceneObject> _stars = stars;
    private readonly Button _button = button;
    private readonly Image _image = image;
    private int _levelID;

    public event Action<int>? OnClicked;

    public void SetButton(int levelID, bool isValid, int starCount)
    {
        _levelID = levelID;
        _idText.Text = levelID.ToString(CultureInfo.InvariantCulture);
        Owner.Name = $"Level {_idText.Text}";
        _image.Enabled = _button.Interactable = isValid;
        _invalidIcon.SetActive(!isValid);
        _starBg.SetActive(isValid);
        // Star i shows when i is below the count: with 2 stars won, the first two show and a third
        // hides.
        for (var i = 0; i < _stars.Count; i++)
            _stars[i].SetActive(i < starCount);
    }

    public void Click() => OnClicked?.Invoke(_levelID);
}
