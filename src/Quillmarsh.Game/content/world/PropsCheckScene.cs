using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The props check: the wasteland level with its quarries, hut, volumes and fence. Left alone, the player
/// mines the bronze quarry (its icon, bar and numbers show, the minerals reach the backpack), walks through
/// the hut's door, into the reveal zone, and is then pushed into the electric fence.
/// </summary>
public static class PropsCheckScene
{
    public const string SceneName = "CheckProps";
    public const float MineDamage = 40f;

    public static void Build()
    {
        LevelScenes.BuildWasteland();
        // the level's own demonstration throws flash grenades at an idle player; this check drives the player itself
        CombatEffectsDemo.m_bAutoPlay = false;
        new GameObject("Props check").AddComponent<PropsCheckDriver>();
        PlaceholderKit.Text("Props keys", "Walk to a quarry and press the action button to mine; walk through the hut door; the fence pushes you back", 40, 64, 20);
    }
}

public sealed class PropsCheckDriver : Behaviour
{
    int m_iFrame;
    bool m_bByHand;

    public override void Update()
    {
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (player == null) return;
        m_iFrame++;
        if (Input.GetKeyDown(KeyCode.W) || Input.GetKeyDown(KeyCode.A) || Input.GetKeyDown(KeyCode.S) || Input.GetKeyDown(KeyCode.D)) m_bByHand = true;
        if (m_bByHand) return;
        if (m_iFrame == 10) Stand(player, new Vector3(-7f, 0f, -15f), 0f);
        var quarries = match!.m_pAllPropDict.TryGetValue(EPropType.BronzeQuarry, out var list) ? list : null;
        if (m_iFrame >= 30 && m_iFrame % 20 == 10 && quarries != null && quarries.Count > 0 && m_iFrame < 400)
            quarries[0].BeHit(player, PropsCheckScene.MineDamage);
        // then through the hut's front door, into the reveal zone, and against the fence
        if (m_iFrame == 420) Stand(player, new Vector3(13f, 0f, 2f), 0f);
        if (m_iFrame > 420 && m_iFrame < 520) player.DrivableOrSelfSetPos(player.LocalPosCache + new Vector3(0f, 0f, 2.5f * Time.deltaTime));
        if (m_iFrame == 560) Stand(player, new Vector3(8f, 0f, -14f), 0f);
        if (m_iFrame == 640) Stand(player, new Vector3(14f, 0f, -6f), 0f);
    }

    static void Stand(Role player, Vector3 at, float yaw)
    {
        player.DrivableOrSelfSetPos(at);
        player.LocalQuaternionCache = MathQ.Euler(0f, yaw, 0f);
    }
}
