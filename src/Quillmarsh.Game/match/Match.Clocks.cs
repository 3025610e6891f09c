using System.Collections;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The match's timed invokers and its waiting routines. Scheduled invokers join one set; the match fires
/// the due ones once per frame while the round runs, then drops the cancelled and finished ones.
/// </summary>
public partial class Match
{
    public readonly OrderedSet<TimedInvoker> m_pActionClockBaseHashSet = new();
    public readonly OrderedSet<TimedInvoker> m_pActionClockCleanHashSet = new();
    // Actions may schedule or cancel invokers while the pass runs, so the pass walks a copy.
    readonly List<TimedInvoker> m_pActionClockWalkList = new();
    public AudioListener? m_pAudioListener;

    /// <summary>
    /// Fires every due invoker once, then drops the removed ones. Invokers scheduled during the pass are
    /// first asked next frame. An action that throws is logged and the pass goes on.
    /// </summary>
    public void StepTimedInvokers()
    {
        var walk = m_pActionClockWalkList;
        walk.Clear();
        foreach (var invoker in m_pActionClockBaseHashSet) walk.Add(invoker);
        for (int i = 0; i < walk.Count; i++)
        {
            var invoker = walk[i];
            if (!invoker.CheckDue()) continue;
            try
            {
                invoker.Fire();
            }
            catch (Exception e)
            {
                Log.Error($"A timed action failed ({e.GetType().Name}: {Log.Clip(e.Message)}); the other actions go on");
            }
        }
        walk.Clear();
        foreach (var invoker in m_pActionClockCleanHashSet) m_pActionClockBaseHashSet.Remove(invoker);
        m_pActionClockCleanHashSet.Clear();
    }

    /// <summary>Silences the game for the seconds given: the scene's listener off, then on again. Nothing without a listener.</summary>
    public IEnumerator Mute(float seconds)
    {
        if (m_pAudioListener == null) m_pAudioListener = FindObjectOfType<AudioListener>();
        var listener = m_pAudioListener;
        if (listener == null) yield break;
        listener.enabled = false;
        yield return new WaitForSeconds(seconds);
        if (listener != null) listener.enabled = true;
    }

    public IEnumerator DelayRoundEnd(ETeam team, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        RoundEnd(team);
    }

    /// <summary>The character leaves play without its drops after the seconds given; even 0 waits one step.</summary>
    public IEnumerator KillCharacterDelay(Character character, float seconds)
    {
        character.m_bCreateForPool = true;
        yield return new WaitForSeconds(seconds);
        if (character != null) character.m_pCurrentData.m_fHealth = 0f;
    }
}
