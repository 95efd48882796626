using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Storage;

namespace Cobbleton.Game.Core.Logging;

/// <summary>The number of the current log session, kept in the preferences under "session_number".</summary>
public static class SessionNumberProvider
{
    public const string Key = "session_number";

    // Read once per run; a new world over the same data folder is a new run and reads it again.
    private static World? _readIn;
    private static int _sessionNumber;

    public static int SessionNumber
    {
        get
        {
            if (!ReferenceEquals(_readIn, World.Current))
                Read();
            return _sessionNumber;
        }
        set
        {
            _readIn = World.Current;
            _sessionNumber = value;
            Prefs.SetInt(Key, value);
            Prefs.Save();
        }
    }

    private static void Read()
    {
        _readIn = World.Current;
        try
        {
            _sessionNumber = Prefs.GetInt(Key, 0);
        }
        catch (Exception)
        {
            Log.Error("Cant get session number !");
            _sessionNumber = 0;
        }
    }
}
