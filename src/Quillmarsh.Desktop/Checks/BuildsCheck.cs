/*
 * Shows a working camp and plays a short build, snap and smash sequence beside it. Build prepares
 * the scene, registers the buildings and adds the driver, which waits until the match has started.
 * The driver then takes two log walls from the match's pool, one standing and one as a preview,
 * and moves through m_iStep: 0 slides and places the preview, 1 smashes it, 2 is the end. The
 * status line goes on being refreshed throughout.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The camp at work: the dynamo's belt carries into the crate, the furnace smelts its ore, the crops grow.
/// A wall block is held as a preview that slides towards a standing wall and snaps to it, is placed, then
/// smashed from close by for its refund. The line at the foot says what happened.
/// </summary>
public static class BuildsCheck
{
    public static readonly Vector3 Origin = new(0f, 0f, 0f);

    public static void Build()
    {
        var camera = CheckMatchScene.Begin(200f);
        camera.transform.SetPositionAndRotation(new Vector3(2.5f, 7.5f, -8.5f), MathQ.LookRotation(new Vector3(0f, -6.5f, 10f)));
        BuildContent.Register();
        PlaceholderKit.Ground(60, new Color(0.45f, 0.5f, 0.35f));
        CampContent.Add(Origin);
        BuildContent.MovingFloor(new Vector3(9f, 0f, 1f), new Vector3(1.5f, 0.1f, 4f), 40f);
        new GameObject("Builds check").AddComponent<BuildsCheckDriver>();
    }
}

public sealed class BuildsCheckDriver : Behaviour
{
    ScreenText m_pStatus = null!;
    Build? m_pStanding, m_pPreview;
    Role? m_pPlayer;
    /// <summary>
    /// Negative until the walls and the player exist. Afterwards it is the game time from which the
    /// steps are measured.
    /// </summary>
    float m_fStart = -1f;
    int m_iStep;
    string m_sDone = "";

    public override void Start() => m_pStatus = PlaceholderKit.Text("Builds status", "", 30, 660, 20);

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null || match.m_eMatchState != EMatchState.Start) return;
        if (m_fStart < 0f)
        {
            m_fStart = GameManager.m_fTime;
            // The standing wall must exist, or the next line throws. A missing preview is
            // tolerated: the steps are skipped and the status still updates.
            m_pStanding = Take(match, EItemType.LogWall1A1, new Vector3(-4f, 0f, 0f));
            m_pStanding!.BuildInit(null, null, GameManager.m_fPlayedTime, EItemType.None);
            m_pStanding.DoDeploy();
            m_pPreview = Take(match, EItemType.LogWall1A1, new Vector3(-4f, 0f, 4f));
            var go = new GameObject("Player");
            // Switched off before Role is added and never switched on here, so the role does not
            // run as a live character. It only serves as the one who hits, with ten backpack slots
            // to receive the refund.
            go.SetActive(false);
            m_pPlayer = go.AddComponent<Role>();
            m_pPlayer.m_iId = StaticInfo.PlayerId;
            for (int i = 0; i < 10; i++) m_pPlayer.m_pBackPackDataList.Add(new StackItem(i));
            go.transform.position = new Vector3(-3f, 0f, 2f);
        }
        float t = GameManager.m_fTime - m_fStart;
        if (m_iStep == 0 && m_pPreview != null)
        {
            // The aim slides in from beside the wall; within reach of its end the preview snaps on.
            float k = Math.Clamp(t / 1.5f, 0f, 1f);
            // The turn is static and shared by all builds, so it is set to zero again before each
            // preview.
            Build.m_fRotate = 0f;
            // The aim's z runs from 4.5 down to 2.3 in 1.5 seconds, for example 3.4 at 0.75
            // seconds. It then rests for 0.3 seconds, so the snapped preview can be seen before it
            // is placed.
            m_pPreview.PlacePreview(new Vector3(-4.3f, 0f, 4.5f - 2.2f * k), match.m_pAllBuildList);
            if (t > 1.8f)
            {
                m_pPreview.BuildInit(null, null, GameManager.m_fPlayedTime, EItemType.None);
                m_pPreview.DoDeploy();
                match.BuildStaticBatch();
                m_sDone = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"wall placed at {m_pPreview.transform.position.X:F1}, {m_pPreview.transform.position.Z:F1}");
                m_iStep = 1;
            }
        }
        else if (m_iStep == 1 && t > 3.2f && m_pPreview != null && m_pPlayer != null)
        {
            // One more than the health left, so a single blow is enough whatever the wall's
            // strength.
            m_pPreview.BeHit(m_pPlayer, m_pPreview.m_pCurrentData.m_fHealth + 1f);
            int refund = 0;
            // Nothing else is put into this backpack here, so the sum of all slots is the refund.
            foreach (var c in m_pPlayer.m_pBackPackDataList) refund += c.m_iCount;
            m_sDone += string.Create(System.Globalization.CultureInfo.InvariantCulture, $"; smashed, {refund} back");
            m_iStep = 2;
        }
        // Counting walks all buildings, so the text is renewed every tenth frame and may lag a
        // step by up to nine.
        if (GameManager.m_iTimeframeCount % 10 != 0) return;
        m_pStatus.text = Describe(match) + "   " + m_sDone;
    }

    /// <summary>
    /// Returns null if the pool yields nothing or something that is not a Build. The place is set
    /// before Init, so Init already finds the building where it will stand.
    /// </summary>
    static Build? Take(Match match, EItemType kind, Vector3 at)
    {
        var build = match.ItemPool(kind).Take(0f) as Build;
        if (build == null) return null;
        build.transform.SetPositionAndRotation(at, MathQ.Euler(0f, 90f, 0f));
        build.Init(CommonTool.NewUnitId(), kind, null);
        return build;
    }

    /// <summary>
    /// Belts count single items and crates add up their stack counts. For furnaces only bronze bars
    /// count, so ore still waiting is not reported as smelted.
    /// </summary>
    static string Describe(Match match)
    {
        int carried = 0, crate = 0, bars = 0;
        foreach (var b in match.m_pAllBuildList)
        {
            if (b is ConveyorBelt belt) carried += belt.m_pConveyItemList.Count;
            else if (b is Crate && b.m_pStackItemList != null) foreach (var c in b.m_pStackItemList) crate += c.m_iCount;
            else if (b is Furnace && b.m_pStackItemList != null) foreach (var c in b.m_pStackItemList) if (c.m_eItemType == EItemType.BronzeBullion) bars += c.m_iCount;
        }
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{match.m_pAllBuildList.Count} buildings, {carried} on the belt, {crate} in the crate, {bars} bars smelted");
    }
}
