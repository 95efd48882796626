using System.Globalization;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Preferences;
using Cobbleton.Game.Services.Localization;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Content;

/// <summary>The shipped content, with the game's components known, as the game loads it.</summary>
public sealed class ShippedContentTests
{
    /// <summary>
    /// Under Turkish rules "i" and "I" are not each other's cases (their pairs are "İ" and "ı"), so any name matched
    /// by the culture's rules instead of ordinally fails there first.
    /// </summary>
    [Theory]
    [InlineData("en-GB")]
    [InlineData("tr-TR")]
    public void Every_scene_template_atlas_clip_and_setting_loads_without_an_error_and_names_are_found_by_their_letters(string culture)
    {
        var (before, beforeUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            _ = typeof(Game.Core.Startup.MainApp).Assembly;
            using var host = new HeadlessHost(contentFolder: ContentLocator.Find());
            var assets = host.World.Get<AssetRegistry>();
            var errors = assets.Lint();
            Assert.True(errors.Count == 0, string.Join(Environment.NewLine, errors));

            var shipped = TextTable.Load(assets);
            Assert.All(shipped.Keys.Where(k => k.Contains('i', StringComparison.Ordinal)), key => Assert.NotEqual(key, shipped.Translate(key)));
            Assert.Equal("English", shipped.Find("ENGLISH"));
            Assert.Equal("English", shipped.Find("EN-IN"));

            var table = TextTable.Parse("""
                { "Languages": [ { "Name": "English", "Code": "en", "Enabled": true } ],
                  "Texts": { "Tips/Info": [ "upper" ], "tips/info": [ "lower" ] } }
                """, "test");
            Assert.Equal(("upper", "lower", "TIPS/INFO"), (table.Translate("Tips/Info"), table.Translate("tips/info"), table.Translate("TIPS/INFO")));

            var prefs = host.World.Get<PreferenceStore>();
            prefs.SetInt("Inventory", 1);
            prefs.SetInt("inventory", 2);
            Assert.Equal((1, 2, 0), (prefs.GetInt("Inventory"), prefs.GetInt("inventory"), prefs.GetInt("İnventory")));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (before, beforeUi);
        }
    }
}
