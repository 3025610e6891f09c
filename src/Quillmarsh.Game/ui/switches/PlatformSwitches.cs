using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// Small components that decide once whether their own object shows, from the platform and channel the
// build reports or a flag of the game manager. An object inactive in the scene decides when first shown.

/// <summary>Hidden on every build: the object serves the desktop stores' builds only.</summary>
public sealed class DisableMobileObject : Behaviour
{
    public override void Awake() => gameObject.SetActive(false);
}

/// <summary>Hidden when the build runs on the chosen platform.</summary>
public sealed class DisablePlatformObject : Behaviour
{
    public RuntimePlatform m_eDisableRuntimePlatform;

    public override void Awake()
    {
        if (m_eDisableRuntimePlatform == Application.platform) gameObject.SetActive(false);
    }
}

/// <summary>Shown only for the channels whose flag is set; only the build's own channel is read.</summary>
public sealed class DisableSDKObject : Behaviour
{
    public bool HYKB = true, FTNN = true, TTT = true, TapTap = true, SSTT = true, AppStore = true, KKP = true,
        GooglePlay = true, WXMini = true, ForeignTapTap = true, ForeignAppStore = true, MoMoYu = true, WuFan = true,
        ExclusiveTapTap = true, XiaoMi = true;

    public override void Awake() => gameObject.SetActive(ChannelFlag(Application.channel));

    /// <summary>The flag of the named channel; a channel without a flag keeps the object.</summary>
    public bool ChannelFlag(string channel) => channel switch
    {
        nameof(HYKB) => HYKB,
        nameof(FTNN) => FTNN,
        nameof(TTT) => TTT,
        nameof(TapTap) => TapTap,
        nameof(SSTT) => SSTT,
        nameof(AppStore) => AppStore,
        nameof(KKP) => KKP,
        nameof(GooglePlay) => GooglePlay,
        nameof(WXMini) => WXMini,
        nameof(ForeignTapTap) => ForeignTapTap,
        nameof(ForeignAppStore) => ForeignAppStore,
        nameof(MoMoYu) => MoMoYu,
        nameof(WuFan) => WuFan,
        nameof(ExclusiveTapTap) => ExclusiveTapTap,
        nameof(XiaoMi) => XiaoMi,
        _ => true,
    };
}

/// <summary>The store's update notice, which no build here shows.</summary>
public sealed class TapTapUpdate : Behaviour
{
    public override void Start() => gameObject.SetActive(false);
}

/// <summary>Hidden while the world runs as a boss challenge.</summary>
public sealed class ChallengeBossInActiveGo : Behaviour
{
    public override void Awake()
    {
        var manager = GameManager.Instance;
        gameObject.SetActive(!(manager != null && manager.m_bChallengeBoss));
    }
}

/// <summary>Shown only when a game controller is reported.</summary>
public sealed class GameControllerActiveGo : Behaviour
{
    public override void Start()
    {
        var manager = GameManager.Instance;
        gameObject.SetActive(manager != null && manager.m_bHaveGameController);
    }
}

/// <summary>Loads a scene on the desktop stores' builds; here it only carries the name.</summary>
public sealed class LoadOnPC : Behaviour
{
    public string m_sSceneName = "";
}

/// <summary>Does nothing in this build.</summary>
public sealed class DestroyOnPC : Behaviour
{
}

/// <summary>Does nothing in this build.</summary>
public sealed class DisableSteamObject : Behaviour
{
}

/// <summary>Does nothing in this build.</summary>
public sealed class AppTrackingTransparencyExample : Behaviour
{
}
