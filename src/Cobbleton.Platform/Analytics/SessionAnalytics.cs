using Cobbleton.Engine.Core;

namespace Cobbleton.Platform.Analytics;

/// <summary>
/// The session-based analytics service on a desktop, living on its own persistent object: sessions (with pauses)
/// and events are kept as JSON lines in the data folder while statistics sending is on.
/// </summary>
public sealed class SessionAnalytics : Component
{
    public const string TemplateName = "SessionAnalytics";

    private readonly AnalyticsLog _log = new("sessions");
    private string _sessionId = "";

    public string? UserProfileId { get; private set; }

    public bool IsStatisticsSending { get; private set; }

    public bool IsPaused { get; private set; }

    public void SetUserProfileId(string id) => UserProfileId = id;

    /// <summary>Turning sending on opens a session, as the service's first activation does.</summary>
    public void SetStatisticsSending(bool enabled)
    {
        IsStatisticsSending = enabled;
        if (enabled && _sessionId.Length == 0)
            StartSession();
    }

    public void ReportEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        if (IsStatisticsSending)
            _log.Append("event", new { session = _sessionId, profile = UserProfileId, name, parameters });
    }

    public void PauseSession()
    {
        if (IsPaused || !IsStatisticsSending)
            return;
        IsPaused = true;
        _log.Append("session_pause", new { session = _sessionId });
    }

    public void ResumeSession()
    {
        if (!IsPaused || !IsStatisticsSending)
            return;
        IsPaused = false;
        _log.Append("session_resume", new { session = _sessionId });
    }

    protected override void OnDestroy() => _log.Close();

    private void StartSession()
    {
        _sessionId = Guid.NewGuid().ToString("D");
        _log.Append("session_start", new { session = _sessionId, profile = UserProfileId });
    }
}
