using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Content;

/// <summary>The map's page and the level's page change places through a quick dip, not a cut.</summary>
public sealed class ShippedPagesTests : IDisposable
{
    private readonly HeadlessHost _host = new(contentFolder: ContentLocator.Find());

    public ShippedPagesTests() => _host.World.MakeCurrent();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Pages/MainPage")]
    [InlineData("Pages/LevelPage")]
    public void A_page_hides_under_its_curtain_and_shows_from_under_it_each_in_under_a_third_of_a_second(string key)
    {
        var page = _host.World.Get<AssetRegistry>().Load<Template>(key).Instantiate();
        _host.RunFrame();
        var animator = page.GetComponent<Animator>();
        Assert.True(animator is not null && animator.HasClip("Show") && animator.HasClip("Hide"), $"{key} changes with a cut");
        var curtain = page.Transform.Find("Curtain")!.GameObject;

        animator.Play("Hide");
        var hide = Played(animator, "Hide");
        Assert.True(curtain.ActiveSelf && curtain.GetComponent<Image>()!.Color.A == 1f, $"{key} hid without covering the scene");

        animator.Play("Show");
        var show = Played(animator, "Show");
        // Shown, the curtain is off: it neither covers nor catches anything.
        Assert.False(curtain.ActiveSelf);
        Assert.InRange(hide, 0.05, 0.33);
        Assert.InRange(show, 0.05, 0.33);
        Assert.Empty(_host.Errors);
    }

    /// <summary>Seconds the state plays, run a frame at a time.</summary>
    private double Played(Animator animator, string state)
    {
        var start = _host.World.Time.UnscaledTime;
        _host.RunUntil(() => !animator.IsPlaying(state), 2, state);
        return _host.World.Time.UnscaledTime - start;
    }
}
