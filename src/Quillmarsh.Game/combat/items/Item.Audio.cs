/*
 * Picks a source for each sound by how many the item has, and sets how strongly position shapes
 * them all.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The item's own sounds: a clip drawn from an array on a free source, flat for the player's own items.</summary>
public partial class Item
{
    public void PlayAudio(AudioClip[]? clips)
    {
        if (clips == null || clips.Length == 0) return;
        var sources = m_pAudioSourceList;
        if (sources.Count == 0) return;
        var clip = clips[RandomSource.Range(0, clips.Length)];
        if (sources.Count == 1)
        {
            var only = sources[0];
            // Holds only while nothing else assigns this source's clip; otherwise the stale cache
            // would replay the wrong sound.
            if (clip != m_pLastAudioClip)
            {
                only.clip = clip;
                m_pLastAudioClip = clip;
            }
            only.Play();
            return;
        }
        // Fallback when all are busy: with three playing, source 2 is cut off and restarted.
        var chosen = sources[sources.Count - 1];
        for (int i = 0; i < sources.Count; i++)
        {
            if (sources[i].isPlaying) continue;
            chosen = sources[i];
            break;
        }
        chosen.clip = clip;
        chosen.Play();
    }

    public void SetAudioSpatialForOwner(Role role)
    {
        // At 0 distance and direction have no effect; 1 would be fully positional.
        float blend = role.IsLocalPlayer() ? 0f : 0.7f;
        for (int i = 0; i < m_pAudioSourceList.Count; i++) m_pAudioSourceList[i].spatialBlend = blend;
    }
}
