namespace Quorvel.Engine;

/// <summary>How the settings store came up: with nothing stored, as written, from its last good copy, or empty after damage.</summary>
public enum SettingsLoadOutcome
{
    fresh,
    loaded,
    recovered,
    reset,
}
