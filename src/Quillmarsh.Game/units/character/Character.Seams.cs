using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The character as the save, the health rewards and the quality settings see it.</summary>
public partial class Character : IPersistCharacter, IAdRewardPlayer
{
    int IPersistCharacter.Id => m_iId;
    IPersistRole? IPersistCharacter.Role => this as IPersistRole;

    float IAdRewardPlayer.CurrentHealth
    {
        get => m_pCurrentData.m_fHealth;
        set => m_pCurrentData.Health = value;
    }

    float IAdRewardPlayer.MaxHealth => MaxHealth();

    /// <summary>The body mesh the quality settings reshade.</summary>
    public Renderer? BodyRenderer => m_pSkinnedMeshRenderer;

    /// <summary>True while a stealth skill hides or thins the body; its shader then belongs to the skill.</summary>
    public bool IsHiddenByStealth => m_eStealthState != EStealthState.None;
}
