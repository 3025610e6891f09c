using System.Collections;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Something that asked for a rewarded video itself and takes the reward in place of the kind's own effect.</summary>
public interface IAdRewardRequester
{
    void CallBackRewardAD();
}

public sealed partial class AdRewardManager
{
    /// <summary>Who asked for the pending video, or none for the kind's own effect; any later request replaces it.</summary>
    public IAdRewardRequester? m_pRewardRequester;

    public void RequestRewardAD(ERewardType type, bool always, IAdRewardRequester? requester)
    {
        m_eRewardType = type;
        m_bAwaysGetReward = always;
        m_pRewardRequester = requester;
        Bridge.ShowRewardedVideo(type);
    }

    /// <summary>Waits for a later frame, then asks on the requester's behalf; the seconds have no effect.</summary>
    public IEnumerator RequestRewardADDelayed(float seconds, ERewardType type, bool always, IAdRewardRequester requester)
    {
        yield return new WaitForSeconds(0f);
        RequestRewardAD(type, always, requester);
    }

    /// <summary>Hands the pending reward to its requester; true when there was one (gone or not), so the kind's effect is skipped.</summary>
    bool GrantToRequester()
    {
        var requester = m_pRewardRequester;
        if (requester == null) return false;
        m_pRewardRequester = null;
        m_eRewardType = ERewardType.None;
        if (requester is not EngineObject owner || EngineObject.Alive(owner)) requester.CallBackRewardAD();
        return true;
    }
}
