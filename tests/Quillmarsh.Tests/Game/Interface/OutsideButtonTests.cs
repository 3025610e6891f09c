/*
 * Checks the buttons that lead out of the game: the store, chat group and sponsorship pages, and
 * the settings their addresses come from. OutsideAddresses holds those settings in static state,
 * so each test sets what it needs and Dispose puts back empty settings and the former language. A
 * click either hands a web address to the host's URL opener, which records it, or opens nothing
 * and logs a warning. The invitation link is assembled from four settings and is empty when one of
 * them can't be used.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Interface;

[Collection("Host")]
public class OutsideButtonTests : IDisposable
{
    readonly ELanguage m_eBefore = Translation.m_eSystemLanguage;

    public void Dispose()
    {
        Translation.m_eSystemLanguage = m_eBefore;
        // A fresh Settings object drops the test addresses, which would otherwise stay visible to
        // later tests.
        OutsideAddresses.Current = new OutsideAddresses.Settings();
    }

    /// <summary>
    /// Fills only the four invitation fields. The store and sponsorship pages keep their defaults
    /// until a test sets them.
    /// </summary>
    static OutsideAddresses.Settings Group(string site, string key, string auth, string code) => new()
    {
        m_sGroupInvitationSite = site, m_sGroupInvitationKey = key, m_sGroupInvitationAuthKey = auth, m_sGroupCode = code,
    };

    /// <summary>
    /// The first three rows give links: a trailing slash on the site isn't doubled, a port is kept,
    /// and each value is percent-encoded, so "a&amp;b=c" can't start a new parameter. "%41" becomes
    /// "%2541", as values are taken as raw text and not as already encoded. The other rows give an
    /// empty link: a site with a path and query, one with a user name, a scheme other than http or
    /// https, an empty site and an empty key.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Invitations() => new()
    {
        { "https://group.example", "k1", "a1", "123", "https://group.example/cgi-bin/qm/qr?_wv=1027&k=k1&authKey=a1&noverify=0&group_code=123" },
        { "https://group.example/", "a&b=c", "x/y?#z", "12 34", "https://group.example/cgi-bin/qm/qr?_wv=1027&k=a%26b%3Dc&authKey=x%2Fy%3F%23z&noverify=0&group_code=12%2034" },
        { "http://group.example:8080", "k+1", "%41", "群", "http://group.example:8080/cgi-bin/qm/qr?_wv=1027&k=k%2B1&authKey=%2541&noverify=0&group_code=%E7%BE%A4" },
        { "https://group.example/other?x=1", "k", "a", "1", "" },
        { "https://user@group.example", "k", "a", "1", "" },
        { "javascript:alert(1)", "k", "a", "1", "" },
        { "", "k", "a", "1", "" },
        { "https://group.example", "", "a", "1", "" },
    };

    [Theory]
    [MemberData(nameof(Invitations))]
    public void The_invitation_link_keeps_its_form_whatever_the_settings_hold(string site, string key, string auth, string code, string expected)
    {
        OutsideAddresses.Current = Group(site, key, auth, code);
        Assert.Equal(expected, OutsideAddresses.GroupInvitation());
    }

    [Theory]
    [InlineData(ELanguage.English, "Go to Steam")]
    [InlineData(ELanguage.French, "Aller sur Steam")]
    [InlineData(ELanguage.Chinese, "Steam版本")]
    [InlineData(ELanguage.None, "Steam版本")]
    public void The_buttons_label_themselves_at_their_first_frame_and_each_click_opens_again(ELanguage language, string storeLabel)
    {
        using var world = new World();
        Translation.m_eSystemLanguage = language;
        OutsideAddresses.Current = Group("https://group.example", "k", "a", "1");
        OutsideAddresses.SteamStorePage = "https://store.example/app/1/_/";
        OutsideAddresses.SponsorshipPage = "https://sponsor.example/quillmarsh";
        SteamButton store = null!;
        GameClubButton club = null!;
        Afdian sponsor = null!;
        var icon = Sprite.Flat("Group icon");
        world.Load("Buttons", () =>
        {
            var root = UiBuild.Canvas("UIRoot").transform;
            var storeButton = UiBuild.Button(root, "Store", "", Vector2.Zero, new Vector2(300, 80));
            store = storeButton.gameObject.AddComponent<SteamButton>();
            store.m_pImage = storeButton.GetComponent<Image>();
            store.m_pText = storeButton.GetComponentInChildren<Text>();
            // Image and text start disabled, so finding them enabled after one step proves that
            // the button switched them on itself.
            store.m_pImage!.enabled = false;
            store.m_pText!.enabled = false;
            var clubButton = UiBuild.Button(root, "Club", "", Vector2.Zero, new Vector2(300, 80));
            club = clubButton.gameObject.AddComponent<GameClubButton>();
            club.m_pGameClubImage = clubButton.GetComponent<Image>();
            club.m_pGameClubText = clubButton.GetComponentInChildren<Text>();
            club.m_pQQGroupSprite = icon;
            sponsor = new GameObject("Sponsor").AddComponent<Afdian>();
            new GameObject("Share").AddComponent<ShareApp>();
        });
        // The labels are set at the first frame, so they can be read only after this step.
        world.Step();
        Assert.Equal(storeLabel, store.m_pText!.text);
        Assert.True(store.m_pText.enabled && store.m_pImage!.enabled);
        Assert.Equal("QQ群", club.m_pGameClubText!.text);
        Assert.Same(icon, club.m_pGameClubImage!.sprite);

        // Clicked twice on purpose: two equal entries are expected below, so a button must not
        // remember that it was already used.
        store.OnGoToSteam(); store.OnGoToSteam();
        club.OnGameClub();
        sponsor.ShowAfdian();
        Assert.Equal(new[]
        {
            "https://store.example/app/1/_/", "https://store.example/app/1/_/",
            "https://group.example/cgi-bin/qm/qr?_wv=1027&k=k&authKey=a&noverify=0&group_code=1",
            "https://sponsor.example/quillmarsh",
        }, world.Host.UrlOpener.Opened.ConvertAll(u => u.AbsoluteUri));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("store.example/app")]
    [InlineData("steam://run/1")]
    public void A_missing_or_non_web_address_opens_nothing_and_one_warning_names_the_button_not_the_address(string address)
    {
        using var world = new World();
        // The rows cover an empty address, a local file, an address without a scheme and a scheme
        // other than http or https.
        OutsideAddresses.SteamStorePage = address;
        OutsideAddresses.SponsorshipPage = address;
        new GameObject("Store").AddComponent<SteamButton>().OnGoToSteam();
        new GameObject("Sponsor").AddComponent<Afdian>().ShowAfdian();
        // The chat group gets no address from the rows, so its warning is expected each time.
        new GameObject("Club").AddComponent<GameClubButton>().OnGameClub();
        Assert.Empty(world.Host.UrlOpener.Opened);
        var warnings = world.Log.Lines.Where(l => l.level == LogLevel.Warning).ToList();
        Assert.Equal(3, warnings.Count);
        // The warnings are read in click order, so the three clicks above must keep theirs.
        Assert.Contains("store", warnings[0].message);
        Assert.Contains("sponsorship", warnings[1].message);
        Assert.Contains("chat group", warnings[2].message);
        // The length check is needed because every string contains the empty string, which would
        // make the first row fail.
        Assert.DoesNotContain(warnings, l => address.Length > 0 && l.message.Contains(address));
    }

    [Fact]
    public void The_addresses_come_from_their_settings_file_and_a_damaged_one_leaves_them_empty()
    {
        const string secret = "s3cr3t-auth-value";
        var read = OutsideAddresses.Read($"{{ \"m_sSteamStorePage\": \"https://store.example/app/9/_/\", \"m_sGroupInvitationAuthKey\": \"{secret}\" }}");
        // A setting missing from the file reads as an empty string and not as null, as the
        // sponsorship page shows.
        Assert.Equal(("https://store.example/app/9/_/", secret, ""), (read.m_sSteamStorePage, read.m_sGroupInvitationAuthKey, read.m_sSponsorshipPage));

        // The world is made before the damaged read because its log has to catch the warning.
        using var world = new World();
        // The text breaks off after a complete entry. Even that entry must not be kept, so a
        // damaged file gives empty settings and not half of them.
        var damaged = OutsideAddresses.Read($"{{ \"m_sGroupInvitationAuthKey\": \"{secret}\", ");
        Assert.Equal("", damaged.m_sGroupInvitationAuthKey);
        Assert.True(world.Log.Contains(LogLevel.Warning, OutsideAddresses.FileName));
        // The warning names the file only. Quoting the text that failed to parse would put the
        // group's key into the log.
        Assert.DoesNotContain(world.Log.Lines, l => l.message.Contains(secret));
    }
}
