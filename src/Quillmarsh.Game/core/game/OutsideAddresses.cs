using System.Text;
using System.Text.Json;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Addresses of outside services. They are deployment settings read from "OutsideAddresses.json" (empty
/// when the file is absent) and never logged; opening one goes through the engine's opener, which takes
/// http(s) addresses only.
/// </summary>
public static class OutsideAddresses
{
    public const string FileName = "OutsideAddresses.json";
    /// <summary>The path and fixed query values of a group invitation link.</summary>
    public const string GroupInvitationPath = "/cgi-bin/qm/qr";

    /// <summary>The settings as the file holds them; fields left out stay empty.</summary>
    public sealed class Settings
    {
        /// <summary>The game's page in the Steam store.</summary>
        public string m_sSteamStorePage = "";
        /// <summary>The messenger's invitation site: scheme and host only.</summary>
        public string m_sGroupInvitationSite = "";
        public string m_sGroupInvitationKey = "";
        public string m_sGroupInvitationAuthKey = "";
        public string m_sGroupCode = "";
        /// <summary>The maker's sponsorship page.</summary>
        public string m_sSponsorshipPage = "";
        /// <summary>Where the terms shown on the first start tell players to write; a reserved example domain until set.</summary>
        public string m_sPrivacyContactAddress = DefaultPrivacyContactAddress;
    }

    public const string DefaultPrivacyContactAddress = "privacy@orrinwold.example";

    static Settings? s_current;
    static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    static OutsideAddresses() => EngineReset.Register(static () => s_current = null);

    /// <summary>The settings in force, read from the deployment file on first use.</summary>
    public static Settings Current
    {
        get => s_current ??= Read(DeploymentFile.ReadText(FileName));
        set => s_current = value;
    }

    public static string SteamStorePage
    {
        get => Current.m_sSteamStorePage;
        set => Current.m_sSteamStorePage = value ?? "";
    }

    public static string PrivacyContactAddress => Current.m_sPrivacyContactAddress;

    public static string SponsorshipPage
    {
        get => Current.m_sSponsorshipPage;
        set => Current.m_sSponsorshipPage = value ?? "";
    }

    /// <summary>Reads the settings text; an empty or malformed text gives empty settings, and says which.</summary>
    public static Settings Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new Settings();
        try
        {
            var read = JsonSerializer.Deserialize<Settings>(text, s_options) ?? new Settings();
            read.m_sSteamStorePage ??= ""; read.m_sGroupInvitationSite ??= ""; read.m_sGroupInvitationKey ??= "";
            read.m_sGroupInvitationAuthKey ??= ""; read.m_sGroupCode ??= ""; read.m_sSponsorshipPage ??= "";
            if (string.IsNullOrWhiteSpace(read.m_sPrivacyContactAddress)) read.m_sPrivacyContactAddress = DefaultPrivacyContactAddress;
            return read;
        }
        catch (JsonException e)
        {
            // Only the position: the text holds keys.
            Log.Warning($"{FileName} is not a valid settings record (line {e.LineNumber}); no outside page can be opened");
            return new Settings();
        }
    }

    /// <summary>
    /// The group invitation link: the site's scheme and host, the fixed path, and the query keys in their
    /// order with every value percent-encoded, so no setting can change the link's form. Empty when the
    /// site is not a bare http(s) site or a value is missing.
    /// </summary>
    public static string GroupInvitation()
    {
        var s = Current;
        if (s.m_sGroupInvitationKey.Length == 0 || s.m_sGroupInvitationAuthKey.Length == 0 || s.m_sGroupCode.Length == 0) return "";
        if (!Uri.TryCreate(s.m_sGroupInvitationSite, UriKind.Absolute, out var site)) return "";
        if ((site.Scheme != Uri.UriSchemeHttp && site.Scheme != Uri.UriSchemeHttps) || site.UserInfo.Length > 0 ||
            site.AbsolutePath != "/" || site.Query.Length > 0 || site.Fragment.Length > 0) return "";
        var link = new StringBuilder(site.GetLeftPart(UriPartial.Authority));
        link.Append(GroupInvitationPath).Append("?_wv=1027&k=").Append(Uri.EscapeDataString(s.m_sGroupInvitationKey))
            .Append("&authKey=").Append(Uri.EscapeDataString(s.m_sGroupInvitationAuthKey))
            .Append("&noverify=0&group_code=").Append(Uri.EscapeDataString(s.m_sGroupCode));
        return link.ToString();
    }

    /// <summary>Opens the address in the system browser; an unset one is reported and skipped.</summary>
    public static bool Open(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning("No address is set for this page; nothing was opened");
            return false;
        }
        return Application.OpenURL(address);
    }

    /// <summary>
    /// Opens a button's address. One missing or not http(s) opens nothing and logs one warning that names
    /// the button, never the address.
    /// </summary>
    public static bool Open(string? address, string button)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"The {button} button has no web address set; nothing was opened");
            return false;
        }
        return Application.OpenURL(address);
    }
}
