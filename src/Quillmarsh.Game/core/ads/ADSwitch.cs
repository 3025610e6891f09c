using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Marks an object shown only while adverts are switched on by the server configuration.</summary>
public sealed class ADSwitch : Behaviour
{
    public override void Start()
    {
        var manager = AdRewardManager.Instance;
        if (manager != null) manager.m_pADSwitchGoList.Add(gameObject);
        var server = ServerConfiguration.Instance;
        var config = server != null ? server.m_pConfig : null;
        if (config != null && !config.m_bShowAD) gameObject.SetActive(false);
    }
}
