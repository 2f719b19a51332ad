/*
 * Checks the social service's activation reports and the outside links offered in the menu. Focus
 * changes are sent to the scene and counted by a recording social service, while opened addresses
 * land in a recording opener, so no browser or app is started. Link tests vary the deployment
 * settings and compare the opened addresses, or the visible buttons, with the expected ones in
 * order. The last test reads the settings that ship with the game.
 */
using Twinpath.Platform;
using Twinpath.Services;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Services;

public class SocialAndLinksTests
{
    private static RecordingSocial Social(GameRun run) => (RecordingSocial)run.Host.Services.Social;

    [Fact]
    public void Activation_is_reported_at_start_up_and_on_every_return_to_the_front()
    {
        using var run = new GameRun(ints: GameRun.ReturningPlayer());
        Assert.Equal(1, Social(run).Activations);
        for (var i = 0; i < 3; i++)
        {
            // Each round loses and regains focus once, so three rounds on top of the start-up
            // activation make 4. The service itself is started a single time.
            run.Host.Scene.SetApplicationFocus(false);
            run.Frames(1);
            run.Host.Scene.SetApplicationFocus(true);
        }
        Assert.Equal(4, Social(run).Activations);
        Assert.Equal(1, Social(run).Starts);
    }

    [Fact]
    public void A_return_to_the_front_while_the_first_start_runs_does_nothing()
    {
        // A social service whose start completes later: the first activation is still under way.
        using var slow = new HeadlessHost(GameScene.Build, beforeBuild: s =>
            s.Services.Social = new RecordingSocial { StartsSlowly = true });
        var slowSocial = (RecordingSocial)slow.Services.Social;
        Assert.Equal(0, slowSocial.Activations);
        slow.Scene.SetApplicationFocus(false);
        slow.Scene.SetApplicationFocus(true);
        // The return to the front neither starts the service again nor records an activation,
        // since the first start is still pending.
        Assert.Equal(1, slowSocial.Starts);
        Assert.Equal(0, slowSocial.Activations);
        // CompleteStart is called from the test and not from a host step, so the slow host's scene
        // is made current first for code that looks things up through it.
        Scene.Current = slow.Scene;
        slowSocial.CompleteStart();
        Assert.Equal(1, slowSocial.Activations);
        // Once the start has completed, a return to the front counts again, taking the total from
        // 1 to 2.
        slow.Scene.SetApplicationFocus(false);
        slow.Scene.SetApplicationFocus(true);
        Assert.Equal(2, slowSocial.Activations);
    }

    /// <summary>
    /// Each row gives the settings and the addresses expected in order. A valid account name yields
    /// two, the app link and then the web profile; a page setting yields one; no settings yield
    /// none.
    /// </summary>
    public static TheoryData<Dictionary<string, string>, string[]> Instagram() => new()
    {
        { new() { ["InstagramAccount"] = "twin.path_game" },
            ["instagram://user?username=twin.path_game", "https://www.instagram.com/twin.path_game"] },
        { new() { ["InstagramPage"] = "https://twinpath.example/social/instagram" }, ["https://twinpath.example/social/instagram"] },
        // A malformed account name is not made into an address; the whole-address setting is used instead.
        { new() { ["InstagramAccount"] = "x?y=1&z", ["InstagramPage"] = "https://twinpath.example/ig" }, ["https://twinpath.example/ig"] },
        { new(), [] },
    };

    [Theory]
    [MemberData(nameof(Instagram))]
    public void Instagram_opens_the_app_link_first_and_then_the_web_profile(Dictionary<string, string> settings,
        string[] opened)
    {
        using var run = new GameRun(ints: GameRun.ReturningPlayer());
        run.Host.Services.Settings = settings;
        run.Do(() => ControllerPlugin.Instance.OpenInstagramPage());
        Assert.Equal(opened, run.Host.Opener.Opened);
    }

    /// <summary>
    /// The long id is built into a store address, and the page setting is opened as it stands. The
    /// id 12345 is not accepted and opens nothing.
    /// </summary>
    [Theory]
    [InlineData("StoreDeveloperId", "1234567890123456789", "https://play.google.com/store/apps/dev?id=1234567890123456789")]
    [InlineData("StoreDeveloperPage", "https://twinpath.example/store/developer", "https://twinpath.example/store/developer")]
    [InlineData("StoreDeveloperId", "12345", null)]
    [InlineData("StoreDeveloperId", "", null)]
    public void The_store_page_comes_from_the_developer_id_or_the_page_setting(string setting, string value,
        string? opened)
    {
        using var run = new GameRun(ints: GameRun.ReturningPlayer());
        run.Host.Services.Settings = new Dictionary<string, string> { [setting] = value };
        run.Do(() => ControllerPlugin.Instance.OpenStorePage());
        Assert.Equal(opened is null ? [] : [opened], run.Host.Opener.Opened);
    }

    [Fact]
    public void The_menu_link_controls_open_the_deployment_addresses()
    {
        // The addresses are passed in when the run is built, because the menu offers just those
        // links that have one and the buttons must be there to press.
        using var run = new GameRun(ints: GameRun.ReturningPlayer(), settings: new Dictionary<string, string>
        {
            ["FacebookPage"] = "https://twinpath.example/fb", ["WebSite"] = "https://twinpath.example/",
        });
        run.Frames(2);
        Screens.MenuRun.Press(run, run.MainMenu.ButtonFacebook);
        Screens.MenuRun.Press(run, run.MainMenu.ButtonWeb);
        Assert.Equal(["https://twinpath.example/fb", "https://twinpath.example/"], run.Host.Opener.Opened);
    }

    /// <summary>
    /// The expected buttons follow their order in the row, not the order of the settings: the last
    /// row names Instagram first, yet Facebook is expected first.
    /// </summary>
    public static TheoryData<string[], string[]> LinkSettings => new()
    {
        { [], [] },
        { ["WebSite"], ["ButtonWeb"] },
        { ["FacebookPage", "StoreDeveloperPage"], ["ButtonFacebook", "ButtonStore"] },
        { ["InstagramAccount", "FacebookPage", "WebSite", "StoreDeveloperPage"], ["ButtonFacebook", "ButtonInstagram", "ButtonWeb", "ButtonStore"] },
    };

    [Theory]
    [MemberData(nameof(LinkSettings))]
    public void Only_links_with_an_address_are_offered_and_they_stay_centred_in_their_row(string[] set, string[] shown)
    {
        // The Instagram setting takes a bare account name, so it gets a plain word; the others get
        // an address ending in their own key.
        var settings = set.ToDictionary(k => k, k => k == "InstagramAccount" ? "twinpath" : "https://twinpath.test/" + k);
        using var run = new GameRun(ints: GameRun.ReturningPlayer(), settings: settings);
        run.Frames(2);
        var menu = run.MainMenu;
        // Listed from left to right. The name check and the spacing check below both rely on this
        // order.
        var links = new[] { menu.ButtonFacebook!, menu.ButtonInstagram!, menu.ButtonWeb!, menu.ButtonStore! };

        Assert.Equal(shown, links.Where(b => b.GameObject.ActiveSelf).Select(b => b.GameObject.Name));
        var xs = links.Where(b => b.GameObject.ActiveSelf).Select(b => b.GameObject.LocalPosition.X).ToList();
        // Positions centred on zero add up to zero, and neighbours are 150 apart: two links stand
        // at -75 and 75, four at -225, -75, 75 and 225. With no links both checks pass on empty
        // lists.
        Assert.Equal(0, xs.Sum(), 3);
        Assert.All(xs.Zip(xs.Skip(1)), p => Assert.Equal(150, p.Second - p.First, 3));
    }

    [Fact]
    public void The_shipped_settings_hold_no_placeholder_address()
    {
        var settings = Twinpath.Desktop.Hosting.DeploymentSettings.Load(FolderAssets.Locate(), new RecordingLog());
        foreach (var name in new[] { "FacebookPage", "InstagramPage", "WebSite", "StoreDeveloperPage", "StoreListing", "TermsOfUsePage" })
        {
            // A missing setting reads as an empty address and passes, since a link without an
            // address is simply not offered. One that is set must use https and must not be a
            // placeholder; the failure message names the setting.
            var address = settings.GetValueOrDefault(name, "");
            Assert.True(address.Length == 0 || (address.StartsWith("https://") && !address.Contains(".example")),
                $"{name} = {address}");
        }
    }
}
