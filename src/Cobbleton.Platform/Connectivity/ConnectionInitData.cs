namespace Cobbleton.Platform.Connectivity;

/// <summary>What the connection watcher is started with: the host it probes, the port, and who hears its status messages.</summary>
public sealed class ConnectionInitData
{
    /// <summary>The probe host; none (null or empty) means nothing is sent and the network links alone decide.</summary>
    public string? Name;

    public int Port = 80;

    /// <summary>The name of the scene object that receives the status messages.</summary>
    public string ReceiverName = "";
}
