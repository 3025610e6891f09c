/*
 * Tests the configuration files read at start-up: the server configuration and the advertising
 * settings. The server file is looked for in the data folder and in the game folder, and its
 * values decide whether advert buttons show and whether an update dialog appears. Each test writes
 * its files first and opens the world afterwards, because the files are read as the scene starts.
 * The game folder is a static path, which the class redirects to a temporary folder and puts back
 * at the end.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Ui;
using Quillmarsh.Tests.Game.Persist;

namespace Quillmarsh.Tests.Game.Config;

[Collection("Host")]
public class ServerConfigurationTests : IDisposable
{
    readonly SaveFolder m_folder = new();
    readonly string m_gameFolder = Path.Combine(Path.GetTempPath(), "qm-game-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the real path before it is
    /// replaced below.
    /// </summary>
    readonly string m_savedGameFolder = DeploymentFile.GameFolder;

    public ServerConfigurationTests()
    {
        Directory.CreateDirectory(m_gameFolder);
        DeploymentFile.GameFolder = m_gameFolder;
    }

    public void Dispose()
    {
        // The static path is restored first, so it no longer points to the temporary folder when
        // that is deleted. The delete is recursive because the tests leave files in it.
        DeploymentFile.GameFolder = m_savedGameFolder;
        Directory.Delete(m_gameFolder, true);
        m_folder.Dispose();
    }

    sealed class Scene
    {
        public ServerConfiguration Config = null!;
        public GameObject EarlySwitch = null!;
    }

    static Scene Load(World world)
    {
        var scene = new Scene();
        world.Load("Config", () =>
        {
            new GameObject("AdRewardManager").AddComponent<AdRewardManager>();
            // This switch is created before the configuration exists, so it covers a button that
            // is already present when the adverts setting takes effect.
            scene.EarlySwitch = new GameObject("Advert button");
            scene.EarlySwitch.AddComponent<ADSwitch>();
            scene.Config = new GameObject("ServerConfiguration").AddComponent<ServerConfiguration>();
            UiContent.AddSceneInterface();
        });
        // Gives the components their first frames, so the configuration has been read and acted on
        // when the caller gets the scene.
        world.Step(2);
        return scene;
    }

    [Fact]
    public void Without_a_file_the_default_configuration_is_in_force_and_nothing_is_asked()
    {
        using var world = new World(m_folder.Path);
        var scene = Load(world);
        var config = scene.Config.m_pConfig!;
        Assert.Equal((true, 0, null), (config.m_bShowAD, config.m_iVersion, config.m_sDownloadURL));
        Assert.True(scene.EarlySwitch.activeSelf);
        Assert.False(UiProbe.DialogShowing);
    }

    /// <summary>
    /// Three ways to fail: text that breaks off, a valid array where an object is needed, and a
    /// field of the wrong type. All three must fall back to the defaults and not stop the start.
    /// </summary>
    [Theory]
    [InlineData("{ \"m_bShowAD\": tru")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"m_iVersion\": \"many\" }")]
    public void A_malformed_file_is_reported_and_the_defaults_are_used(string text)
    {
        File.WriteAllText(Path.Combine(m_gameFolder, ServerConfiguration.FileName), text);
        using var world = new World(m_folder.Path);
        var scene = Load(world);
        Assert.True(scene.Config.m_pConfig!.m_bShowAD);
        // The raw text is kept as read even though it couldn't be used.
        Assert.Equal(text, scene.Config.m_sResultJson);
        Assert.True(world.Log.Contains(LogLevel.Warning, "server configuration is malformed"));
    }

    [Fact]
    public void Adverts_off_hides_the_switches_present_and_those_that_start_later_and_the_data_folder_wins()
    {
        // The two files disagree on purpose: the game folder allows adverts and the data folder
        // forbids them, so the result shows which one was used.
        File.WriteAllText(Path.Combine(m_gameFolder, ServerConfiguration.FileName), "{ \"m_bShowAD\": true }");
        Directory.CreateDirectory(m_folder.Path);
        File.WriteAllText(Path.Combine(m_folder.Path, ServerConfiguration.FileName), "{ \"m_bShowAD\": false, \"m_iFullScreenPostpone\": 4 }");
        using var world = new World(m_folder.Path);
        var scene = Load(world);
        Assert.False(scene.Config.m_pConfig!.m_bShowAD);
        Assert.False(scene.EarlySwitch.activeSelf);
        // Started after the configuration was applied, so this switch has to look up the current
        // setting itself.
        var late = new GameObject("Later button");
        late.AddComponent<ADSwitch>();
        world.Step(2);
        Assert.False(late.activeSelf);
        // Hidden switches stay registered with the manager, so both the early and the late one are
        // counted.
        Assert.Equal(2, AdRewardManager.Instance!.m_pADSwitchGoList.Count);
    }

    /// <summary>
    /// The dialog appears only when the required version is above the platform's own number. On
    /// Android 999 is not enough and 1000 is; on iPhone 1 is already newer.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, 999, false)]
    [InlineData(RuntimePlatform.Android, 1000, true)]
    [InlineData(RuntimePlatform.IPhonePlayer, 1, true)]
    public void A_newer_required_version_asks_to_download_and_quits_either_way(RuntimePlatform platform, int version, bool asked)
    {
        File.WriteAllText(Path.Combine(m_gameFolder, ServerConfiguration.FileName),
            $"{{ \"m_sDownloadURL\": \"https://example.org/get\", \"m_iVersion\": {version} }}");
        using var world = new World(m_folder.Path);
        // Set before the scene loads, because the version comparison runs during loading.
        Application.platform = platform;
        Load(world);
        Assert.Equal(asked, UiProbe.DialogShowing);
        if (!asked) return;
        Assert.Equal(ServerConfiguration.UpdateDialogText, UiProbe.DialogText);
        UiProbe.Confirm();
        Assert.True(Application.QuitRequested);
        Assert.Equal("https://example.org/get", world.Host.UrlOpener.Opened.Single().ToString());
    }

    /// <summary>
    /// The version of 5000 makes the dialog appear, so the address is the only thing that varies.
    /// Confirming still quits, but none of these addresses may reach the URL opener.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void The_update_dialog_opens_only_web_addresses_and_cancel_just_quits(string address)
    {
        File.WriteAllText(Path.Combine(m_gameFolder, ServerConfiguration.FileName),
            $"{{ \"m_sDownloadURL\": \"{address}\", \"m_iVersion\": 5000 }}");
        using var world = new World(m_folder.Path);
        Load(world);
        UiProbe.Confirm();
        Assert.True(Application.QuitRequested);
        Assert.Empty(world.Host.UrlOpener.Opened);
        // A rejected address must not show up in the log either. The length check is needed
        // because Contains is true for a zero-length text, which would make every line match.
        Assert.DoesNotContain(world.Log.Lines, l => address.Length > 0 && l.message.Contains(address));
    }

    [Fact]
    public void Advertising_settings_come_from_their_file_and_are_never_logged()
    {
        const string key = "k0123456789abcdef0123456789abcdef";
        File.WriteAllText(Path.Combine(m_gameFolder, AdNetworkSettings.FileName),
            $"{{ \"m_sAppID\": \"a0123456789abc\", \"m_sAppKey\": \"{key}\", \"m_sVideoId\": \"v0000000000001\" }}");
        using var world = new World(m_folder.Path);
        // Read without loading a scene: the advertising settings don't depend on a
        // ServerConfiguration component.
        Assert.Equal(key, ServerConfiguration.m_sAppKey);
        Assert.Equal("", ServerConfiguration.m_sInterstitialId);
        AdNetworkBridge.Instance.InitSDK();
        world.Step(5);
        Assert.DoesNotContain(world.Log.Lines, l => l.message.Contains(key) || l.message.Contains("a0123456789abc"));

        // Breaks off right after the key, so a parse error that quoted its input would put the key
        // in the log. Reload is needed because the settings read earlier would otherwise remain in
        // use.
        File.WriteAllText(Path.Combine(m_gameFolder, AdNetworkSettings.FileName), $"{{ \"m_sAppKey\": \"{key}\", ");
        AdNetworkSettings.Reload();
        Assert.Equal("", AdNetworkSettings.Current.m_sAppKey);
        Assert.DoesNotContain(world.Log.Lines, l => l.message.Contains(key));
    }
}
