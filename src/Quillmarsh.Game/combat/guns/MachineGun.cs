using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A machine gun on a tripod: carried as a "Deploy" item and set down, then it counts as a primary weapon. It turns
/// within its yaw and pitch limits.
/// </summary>
public partial class MachineGun : MountedWeapon
{
    public Renderer[] m_pMeshRendererArray = [];

    public override void Optimize(bool visible)
    {
        if (visible == m_bMeshRendererEnabled) return;
        m_bMeshRendererEnabled = visible;
        for (int i = 0; i < m_pMeshRendererArray.Length; i++)
            if (m_pMeshRendererArray[i] != null) m_pMeshRendererArray[i].enabled = visible;
    }

    public override void OnPush()
    {
        base.OnPush();
        m_iRootItemType = StaticInfo.DeployMask;
    }

    public override void Update()
    {
        if (m_bIsDeployed) Aim(true);
        base.Update();
    }

    public override void DoDeploy()
    {
        base.DoDeploy();
        m_iRootItemType = StaticInfo.PrimaryMask;
    }
}
