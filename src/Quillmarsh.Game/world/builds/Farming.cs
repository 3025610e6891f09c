using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A growing plant: when its time is up it gives way to its next stage.</summary>
public class FarmCrop : Build
{
    public const float PlantSpacingSqr = 0.5f;

    public ItemInitial? m_pNextStageInitial;
    /// <summary>Stage changes so far; every third one merges the static buildings again.</summary>
    public static int m_iGrowCount;

    static FarmCrop() => EngineReset.Register(static () => m_iGrowCount = 0);

    public override bool DeployConditionCheck()
    {
        var match = Match.Instance;
        if (match == null) return true;
        var here = transform.position;
        var builds = match.m_pAllBuildList;
        for (int i = 0; i < builds.Count; i++)
        {
            var b = builds[i];
            if (b == this || (b is not FarmCrop && b is not FarmCropMaturity)) continue;
            if (Vector3.DistanceSquared(b.m_vLocalPosCache, here) >= PlantSpacingSqr) continue;
            var owner = m_pOwner;
            var ui = UIManager.Instance;
            if (owner != null && owner.IsLocalPlayer() && ui != null) ui.ShowPopMessage(Translation.AlreadyHasPlantHere);
            return false;
        }
        return true;
    }

    public override void DoDeploy()
    {
        base.DoDeploy();
        Enabled = true;
        var next = m_pInitialData != null ? m_pInitialData.m_eSubTypeOrProduct : EItemType.None;
        m_pNextStageInitial = StaticInfo.Instance.m_pItemInitialData.TryGetValue(next, out var row) ? row : null;
    }

    public override void Update()
    {
        base.Update();
        if (!m_bIsDeployed || m_fMakeTime == NoMakeTime || m_fMakeTime > GameManager.m_fPlayedTime) return;
        var next = m_pNextStageInitial;
        if (next == null)
        {
            m_fMakeTime = NoMakeTime;
            return;
        }
        m_fMakeTime += next.m_fMakeTime;
        CollectInfoUIBuild();
        var t = transform;
        ReplaceWith(next.m_eItemType, t.position, t.rotation, GameManager.m_fPlayedTime + next.m_fMakeTime);
        ReturnToPool();
        m_iGrowCount++;
        if (m_iGrowCount % 3 == 0)
        {
            var match = Match.Instance;
            if (match != null) match.BuildStaticBatch();
        }
    }

    /// <summary>A building of the kind placed here without owner, with the due time given.</summary>
    internal static Build? ReplaceWith(EItemType kind, Vector3 position, Quaternion rotation, float makeTime)
    {
        var match = Match.Instance;
        if (match == null) return null;
        var fresh = match.ItemPool(kind).Take(0f) as Build;
        if (fresh == null) return null;
        fresh.transform.SetPositionAndRotation(position, rotation);
        fresh.Init(CommonTool.NewUnitId(), kind, null);
        fresh.BuildInit(null, null, makeTime, EItemType.None);
        fresh.DoDeploy();
        return fresh;
    }
}

/// <summary>A grown plant that bears produce on played time and wilts once its health (its yield) is spent.</summary>
public class FarmCropMaturity : Producer
{
    public const float HealthPerSecond = 0.1f;

    public override void Produce()
    {
        if (!Due) return;
        MakeOne();
        float makeTime = m_pProductInitial != null ? m_pProductInitial.m_fMakeTime : 0f;
        m_pCurrentData.m_fHealth -= makeTime * HealthPerSecond;
        if (m_pCurrentData.m_fHealth >= 0f) return;
        var t = transform;
        // The produce still in the storage goes with it.
        FarmCrop.ReplaceWith(EItemType.Wilt, t.position, t.rotation, GameManager.m_fPlayedTime + makeTime);
        ReturnToPool();
    }

    public override string TimeLeftText(float seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Translation.TimeUntilMature, seconds);
}

public class FarmTree : FarmCropMaturity { }

/// <summary>A wilted plant: it stays until a character clears it.</summary>
public class Wilt : Build
{
    public override void DoDeploy()
    {
        base.DoDeploy();
        Enabled = true;
    }

    public override void DoInteract(Role role)
    {
        base.DoInteract(role);
        ReturnToPool();
    }
}
