namespace Tarvo.Platform;

/// <summary>What the machine offers besides a screen, a pointer and a loudspeaker.</summary>
public interface IDevice
{
    /// <summary>The two-letter code of the system's language, such as "en".</summary>
    string Language { get; }

    /// <summary>The two-letter code of the system's country, or an empty text.</summary>
    string Country { get; }

    bool IsOnline { get; }

    /// <summary>False when the clipboard did not take the text.</summary>
    bool CopyToClipboard(string text);

    /// <summary>Runs the two motors of a game controller, if there is one, at strengths from 0 to 1.</summary>
    void Rumble(float lowFrequency, float highFrequency, float seconds);
}
