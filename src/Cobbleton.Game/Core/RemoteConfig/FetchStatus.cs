namespace Cobbleton.Game.Core.RemoteConfig;

/// <summary>The state of the remote fetch.</summary>
public enum FetchStatus
{
    NONE = 0,
    SUCCESS = 1,
    FALURE = 2,
}
