using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Flow.States;
using Cobbleton.Testing;

namespace Cobbleton.GameRunner;

/// <summary>The scenarios a run can play; each drives the game through the pointer and checks what a player would see.</summary>
internal static class Scenarios
{
    public static void Run(string name, HeadlessHost host, string[] args)
    {
        switch (name)
        {
            case "play":
                Play.Run(host, args);
                break;
            case "layout":
                LayoutFit.Run(host);
                break;
            case "map-idle":
                MapIdle.Run(host);
                break;
            case "level":
                Level.Run(host);
                break;
            case "monkey":
                Monkey.MonkeyRun.Run(host, args);
                break;
            case "first-start":
                FirstStart(host);
                break;
            case "second-start":
                SecondStart(host);
                break;
            case "mute-music":
                WaitForMainPage(host);
                MainApp.Resolve<Game.Flow.Settings.IsMusicOn>().Value = false;
                break;
            case "muted-start":
                MutedStart(host);
                break;
            default:
                throw new ArgumentException($"No scenario '{name}'.");
        }
    }

    /// <summary>Loading page, the consent popup with the bar at 50%, accept, then the main page.</summary>
    private static void FirstStart(HeadlessHost host)
    {
        host.RunUntil(() => host.FindActive("PrivacyPolicyPopup/Window/Accept") is not null, 30, "the consent popup");
        var percent = host.FindActive("LoadingPage/Bar/Percent")?.GetComponent<Engine.UI.Graphics.Label>()?.Text;
        Expect(percent == "50%", $"the bar reads 50% under the consent popup (it reads '{percent}')");
        host.RunSeconds(1);
        host.TapOn("PrivacyPolicyPopup/Window/Accept");
        WaitForMainPage(host);
    }

    /// <summary>The consent is stored: straight through to the main page, no popup.</summary>
    private static void SecondStart(HeadlessHost host)
    {
        var popupSeen = false;
        host.RunUntil(() =>
        {
            popupSeen |= host.FindActive("PrivacyPolicyPopup") is not null;
            return IsOnMainPage();
        }, 30, "the main page");
        Expect(!popupSeen, "no consent popup on the second start");
        host.RunSeconds(1);
    }

    /// <summary>The stored music switch is off: the music group starts silent, the sounds group does not; English is stored.</summary>
    private static void MutedStart(HeadlessHost host)
    {
        WaitForMainPage(host);
        var mixer = MainApp.Resolve<Game.Services.Audio.IAudioService>() is Game.Services.Audio.AudioService audio ? audio.Mixer : null;
        Expect(mixer is not null && mixer.GetFloat("MusicVolume", out var music) && music <= -80f, "the music group silent");
        Expect(mixer!.GetFloat("SoundsVolume", out var sounds) && sounds >= 0f, "the sounds group audible");
        Expect(MainApp.Resolve<Game.Flow.Settings.UserLocale>().Value == "English", "English stored as the player's language");
    }

    /// <summary>Goes on to the main page, accepting the consent popup on the way when a new game asks for it.</summary>
    public static void ReachMainPage(HeadlessHost host)
    {
        host.RunUntil(() => IsOnMainPage() || host.FindActive("PrivacyPolicyPopup/Window/Accept") is not null, 30, "the main page");
        if (IsOnMainPage())
            return;
        host.RunSeconds(1);
        host.TapOn("PrivacyPolicyPopup/Window/Accept");
        host.RunUntil(IsOnMainPage, 30, "the main page");
    }

    private static void WaitForMainPage(HeadlessHost host)
    {
        host.RunUntil(IsOnMainPage, 30, "the main page");
        host.RunSeconds(1);
        Expect(host.FindActive("MainPage") is not null, "the main page is shown");
    }

    private static bool IsOnMainPage() => MainApp.Resolve<IStatesService>().CurrentState is MainPageState;

    private static void Expect(bool condition, string what)
    {
        if (!condition)
            throw new InvalidOperationException("Expected: " + what);
    }
}
