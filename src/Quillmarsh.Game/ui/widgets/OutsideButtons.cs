using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// Buttons that lead the player out of the game. Each click opens its address again; nothing is counted.

/// <summary>The game's store page.</summary>
public sealed class SteamButton : Behaviour
{
    public Text? m_pText;
    public Image? m_pImage;

    public override void Start()
    {
        if (m_pText != null)
        {
            m_pText.text = Translation.OpenSteam;
            m_pText.enabled = true;
        }
        if (m_pImage != null) m_pImage.enabled = true;
    }

    public void OnGoToSteam() => OutsideAddresses.Open(OutsideAddresses.SteamStorePage, "store");
}

/// <summary>The invitation to the game's chat group.</summary>
public sealed class GameClubButton : Behaviour
{
    public const string GroupLabel = "QQ群";

    public Text? m_pGameClubText;
    public Image? m_pGameClubImage;
    public Sprite? m_pQQGroupSprite;
    /// <summary>A second icon this build does not show.</summary>
    public Sprite? m_pGameClubSprite;

    public override void Start()
    {
        if (m_pGameClubText != null) m_pGameClubText.text = GroupLabel;
        if (m_pGameClubImage != null) m_pGameClubImage.sprite = m_pQQGroupSprite;
    }

    public void OnGameClub() => OutsideAddresses.Open(OutsideAddresses.GroupInvitation(), "chat group");
}

/// <summary>The maker's sponsorship page.</summary>
public sealed class Afdian : Behaviour
{
    public void ShowAfdian() => OutsideAddresses.Open(OutsideAddresses.SponsorshipPage, "sponsorship");
}

/// <summary>Sharing the game, which this build does not offer.</summary>
public sealed class ShareApp : Behaviour
{
}
