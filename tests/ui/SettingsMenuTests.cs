/*
 * Checks that the switches and the language take effect and are kept over a restart. The
 * constructor opens the settings, so after a new Start a test has to press Settings again to see
 * them.
 */
namespace Tarvo.Tests;

public sealed class SettingsMenuTests : IDisposable
{
    private readonly GameSandbox _game = GameSandbox.Started();

    public SettingsMenuTests() => _game.Press("Settings");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Music", false, true, true)]
    [InlineData("Sound", true, false, true)]
    [InlineData("Vibration", true, true, false)]
    public void A_switch_turns_its_own_setting_off_for_good(string name, bool music, bool sound, bool vibration)
    {
        _game.Press(name);

        _game.Start();
        _game.Press("Settings");

        var settings = _game.Data.Settings;
        Assert.Equal((music, sound, vibration), (settings.IsMusicOn, settings.IsSoundOn, settings.IsVibrationOn));
        // Single fails if more than one switch is off, and the parent's name ties the image to the
        // setting that was pressed.
        var off = Stage.FindAll<Image>().Single(image => image.Sprite?.Name == "ui/switch-off");
        Assert.Equal(name, off.Transform.Parent?.Owner.Name);
    }

    [Fact]
    public void A_language_applies_at_once_is_marked_and_outlasts_a_restart()
    {
        _game.Press("Language");
        // The list of languages has to block the settings beneath it.
        Assert.DoesNotContain("Music", MenuSteps.Pressable());
        _game.Press("Deutsch");

        Assert.Contains("Sprache", MenuSteps.Texts());
        var marked = Stage.FindAll<UILanguageButton>().Single(button => button.Get<Image>().Sprite?.Name == "ui/button-amber");
        Assert.Equal("de", marked.Locale?.Code);
        _game.Start();
        Assert.Contains("Spielen", MenuSteps.Texts());
    }
}
