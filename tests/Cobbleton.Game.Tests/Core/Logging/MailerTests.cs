/*
 * Runs a real Mailer behind the session logger, once with settings that lack a mail host and once
 * against a loopback port picked as free. Each test adds the Mailer to its own game object and
 * constructs it before LoggerWorld.With wires it to a sender and a logger. RunUntilDone then pumps
 * frames until SendLogs ends, and the checks read the lines the host captured.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Logging;
using Cobbleton.Platform.Settings;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Core.Logging;

public sealed class MailerTests : IDisposable
{
    private const string Password = "do-not-print-me";

    private readonly LoggerWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Without_a_mail_account_the_send_logs_one_line_and_sends_nothing()
    {
        var mailer = new GameObject("Logger").AddComponent<Mailer>();
        mailer.Construct(new PlatformSettings { MailPassword = Password });
        var logger = _world.With(mailer);
        // Taken after the logger exists, so only lines written by the send itself reach
        // Assert.Single below.
        var before = _world.Host.Lines.Count;

        _world.RunUntilDone(logger.SendLogs("help"));

        var mailLines = _world.Host.Lines.Skip(before).Where(l => l.Message.Contains("[Mail]") || l.Message.Contains("sent")).ToList();
        Assert.Equal(Mailer.NotConfigured, Assert.Single(mailLines).Message);
        Assert.Empty(_world.Host.Errors);
    }

    [Fact]
    public void A_server_that_is_down_logs_the_failure_without_the_password_and_logging_goes_on()
    {
        var mailer = new GameObject("Logger").AddComponent<Mailer>();
        mailer.Construct(new PlatformSettings
        {
            MailHost = "127.0.0.1",
            MailPort = LoopbackPorts.Free(),
            MailSender = "logs@cobbleton.test",
            MailPassword = Password,
            MailRecipients = ["ops@cobbleton.test"],
        });
        var logger = _world.With(mailer);

        _world.RunUntilDone(logger.SendLogs("first"));
        _world.Host.World.Log.Info("still logging");
        _world.Host.RunFrame();
        _world.RunUntilDone(logger.SendLogs("second"));

        // One error per send: the second send must reach the network step again instead of being
        // refused as still in progress after the first failure.
        Assert.Equal(2, _world.Host.Errors.Count(e => e.Message.StartsWith("[] ", StringComparison.Ordinal)));
        Assert.DoesNotContain(_world.Host.Lines, l => l.Message.Contains(Password) || (l.StackTrace ?? "").Contains(Password));
        Assert.DoesNotContain("In Progress...", _world.LinesAt(LogLevel.Warning));
        Assert.Contains("still logging", _world.Read("Log2.txt"));
        Assert.False(mailer.InProgress);
    }
}
