namespace Cobbleton.Engine.Preferences;

/// <summary>
/// A text value the store asks for only when it needs it, so a large value changed many times a frame is
/// written out once. Main thread only.
/// </summary>
public interface IPreferenceText
{
    string Text();
}
