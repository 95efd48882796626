/*
 * Follows the legal links from the config through the settings popup to the link opener, and to
 * the notice shown when a link fails. Both tests set the URLs in the world's config before showing
 * the popup and then tap its link buttons. Success is read from the headless opener's list,
 * failure from the notice object and its queue.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Flow.Links;
using Cobbleton.Game.Flow.Settings;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Tests.Flow.Settings;

namespace Cobbleton.Game.Tests.Flow.Links;

/// <summary>The legal links open the documents shipped with the game, and a link that does not open is told to the player.</summary>
public sealed class LinkNoticeTests : IDisposable
{
    private readonly SettingsWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_shipped_legal_links_name_the_documents_shipped_with_the_game_and_open_them()
    {
        var shipped = _world.Host.World.Get<AssetRegistry>().LoadResource<GameConfig>(GameConfig.PathToConfig)!;
        var content = _world.Host.World.Host.ContentFolder;
        foreach (var link in new[] { shipped.policyURL, shipped.termsOfUseURL })
        {
            // The link text is passed as the failure message, so a failing check names the
            // document concerned.
            Assert.True(ExternalLinks.IsAllowed(link, content, out var uri), link);
            Assert.True(File.Exists(uri!.LocalPath), link);
        }
        Assert.Contains("Nothing leaves this computer unless", File.ReadAllText(Path.Combine(content, shipped.policyURL)));

        // The world's config takes over the shipped values, so the taps below open the same
        // documents that were just checked.
        _world.Config.policyURL = shipped.policyURL;
        _world.Config.termsOfUseURL = shipped.termsOfUseURL;
        _world.Show<SettingsPopup>();
        _world.Host.TapOn("SettingsPopup/Window/Links/Privacy");
        _world.Host.TapOn("SettingsPopup/Window/Links/Terms");
        _world.Host.RunFrames(2);

        var links = ((HeadlessDefaults)_world.Host.World.Host.Links).OpenedLinks;
        List<string> opened;
        // Copied under the lock so the list cannot change meanwhile; other kinds of link are
        // filtered out.
        lock (links)
            opened = links.Where(l => l.IsFile).Select(l => l.LocalPath).ToList();
        // The order counts as well: privacy was tapped before terms.
        Assert.Equal(new[] { Path.Combine(content, "legal", "privacy.txt"), Path.Combine(content, "legal", "terms.txt") }, opened);
        Assert.Null(_world.Host.FindActive("LinkNotices/Notice"));
    }

    [Fact]
    public void A_link_that_does_not_open_is_told_through_the_notice_queue_and_the_popup_stays()
    {
        // Names a document that is not shipped, which makes the opening fail.
        _world.Config.termsOfUseURL = "legal/gone.txt";
        _world.Show<SettingsPopup>();

        _world.Host.TapOn("SettingsPopup/Window/Links/Terms");
        _world.Host.RunUntil(() => _world.Host.FindActive("LinkNotices/Notice") is not null, 2, "the notice: " + string.Join("\n", _world.Host.Lines.Select(l => l.Message)));

        var notice = _world.Host.FindActive("LinkNotices/Notice")!;
        // The panel on screen must be the one the queue regards as active, not a second copy
        // beside it.
        Assert.Same(notice.GetComponent<LinkNotOpenedPanel>(), _world.Container.Resolve<LinkNotices>().Queue.ActivePanel);
        Assert.Equal("This could not be opened here:\nlegal/gone.txt", notice.Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text);
        // The wording depends on the link: the missing file above is named as it stands, while
        // this shipped document is described by its place under the content folder.
        Assert.Equal("This could not be opened here. It is the file\ncontent/legal/terms.txt in the game's folder.", LinkNotices.Message("legal/terms.txt"));
        Assert.True(_world.Ui.IsActive<SettingsPopup>());
        // It goes again by itself, and comes back for the next failure.
        _world.Host.RunUntil(() => _world.Host.FindActive("LinkNotices/Notice") is null, 4, "the notice gone");
        // A second tap on the same link must raise the notice again, so a notice that has gone
        // does not block the next.
        _world.Host.TapOn("SettingsPopup/Window/Links/Terms");
        _world.Host.RunUntil(() => _world.Host.FindActive("LinkNotices/Notice") is not null, 2, "the notice again");
    }
}
