namespace Cobbleton.Engine.Preferences;

/// <summary>Where a load found its values: the file itself, the previous good copy, or nowhere (a fresh start).</summary>
public enum PreferenceSource
{
    None,
    File,
    Backup,
}
