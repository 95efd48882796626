namespace Cobbleton.Engine.Core;

/// <summary>Static entry to the current world's log, for code that has no world at hand.</summary>
public static class Log
{
    public static void Info(string message) => World.CurrentOrLast?.Log.Info(message);

    public static void Warning(string message) => World.CurrentOrLast?.Log.Warning(message);

    public static void Error(string message) => World.CurrentOrLast?.Log.Error(message);

    public static void Exception(Exception e, string? context = null) => World.CurrentOrLast?.Log.Exception(e, context);
}
