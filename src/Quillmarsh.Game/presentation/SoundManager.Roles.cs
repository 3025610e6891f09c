using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The one-shot sounds of a role's work; the audio work gives them their clips.</summary>
public partial class SoundManager
{
    public AudioClip? m_pPickUpClip, m_pChopClip, m_pBlacksmithClip, m_pKnockDoorClip;

    public void PlayPickUp(Role role) => PlayAt(role, m_pPickUpClip);
    public void PlayChop(Role role) => PlayAt(role, m_pChopClip);
    public void PlayBlacksmith(Role role) => PlayAt(role, m_pBlacksmithClip);
    public void PlayKnockDoor(Role role) => PlayAt(role, m_pKnockDoorClip);

    static void PlayAt(Role role, AudioClip? clip)
    {
        if (clip == null || role == null || m_bMuteSound) return;
        AudioSource.PlayClipAtPoint(clip, role.LocalPosCache);
    }
}
