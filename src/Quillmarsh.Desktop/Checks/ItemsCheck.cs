using System.Globalization;
using System.Numerics;
using System.Text;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// Items in play around the player: one of every root kind, a helmet, a bag and a shield lie in an arc. The
/// player picks them up one by one (P), the held one in the hand and the rest on the back or out of sight, the
/// helmet on the head, the bag on the back and the shield in the left hand; Tab switches slots, G drops the held
/// item, which vanishes 16 s later. Idle for 4 s and the scene plays by itself. A line lists the backpack.
/// </summary>
public static class ItemsCheck
{
    public static void Build()
    {
        CheckMatchScene.Begin(120f);
        RoleCheck.Block("Ground", LayerMask.NameToLayer("Ground"), new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), Quaternion.Identity, new Color(0.55f, 0.48f, 0.34f));
        UiContent.AddSceneInterface();
        AudioContent.AddSceneSoundManager();
        new GameObject("Items check").AddComponent<ItemsCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Items: P pick up the next, Tab switch slot, G let the held item fall as a falling owner's would (gone 16 s later); idle 4 s and the scene plays by itself";
        title.size = 20;
    }
}

[ExecutionOrder(-1000)]
public sealed class ItemsCheckDriver : Behaviour
{
    readonly List<Item> m_lying = new();
    Role m_player = null!;
    ScreenText m_list = null!, m_list2 = null!, m_status = null!;
    Item? m_dropped;
    float m_droppedAt, m_lastKey = -100f, m_nextAuto = 1.5f, m_nextText;
    int m_autoStep;

    public override void Start()
    {
        var match = Match.Instance!;
        m_player = (Role)match.CreateCharacter(0, CharacterContent.HeroKind, ETeam.TeamA, Vector3.Zero, Quaternion.Identity, false, false, null, null, false, false, false)!;
        if (m_player.m_pAcitveItem != null) m_player.SwitchItem();
        m_player.UnLoadAllItem();
        m_player.m_pBackPackDataList = Enumerable.Range(0, 12).Select(i => new StackItem(i)).ToList();
        var kinds = LevelItems.OneOfEveryRootKind();
        for (int i = 0; i < kinds.Count; i++)
        {
            var item = match.ItemPool(kinds[i]).Take(0f);
            if (item == null) continue;
            float a = MathF.PI * (0.15f + 0.7f * i / Math.Max(1, kinds.Count - 1));
            item.transform.position = new Vector3(MathF.Cos(a) * 2.2f, 0.15f, MathF.Sin(a) * 2.2f);
            item.Init(CommonTool.NewUnitId(), kinds[i], null, null);
            m_lying.Add(item);
        }
        m_list = new GameObject("Backpack").AddComponent<ScreenText>();
        m_list.size = 18;
        m_list.y = 610f;
        m_list2 = new GameObject("Backpack, the rest").AddComponent<ScreenText>();
        m_list2.size = 18;
        m_list2.y = 640f;
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 20;
        m_status.y = 60f;
        var manager = CameraManager.Instance;
        if (manager != null && manager.m_pMainCamera != null)
        {
            manager.m_pMainCamera.transform.position = new Vector3(2.6f, 2.3f, -3.2f);
            manager.m_pMainCamera.transform.LookAt(new Vector3(0f, 1f, 0.8f));
        }
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null) return;
        match.StepTimedInvokers();
        if (Input.GetKeyDown(KeyCode.P)) { m_lastKey = Time.time; PickUpNext(); }
        if (Input.GetKeyDown(KeyCode.Tab)) { m_lastKey = Time.time; SwitchNext(); }
        if (Input.GetKeyDown(KeyCode.G)) { m_lastKey = Time.time; DropHeld(); }
        if (Time.time - m_lastKey > 4f && Time.time >= m_nextAuto) Auto();
        if (Time.time >= m_nextText) ShowText();
    }

    void Auto()
    {
        m_nextAuto = Time.time + 1.1f;
        if (m_lying.Count > 0) { PickUpNext(); return; }
        if (m_autoStep++ % 4 == 3) DropHeld();
        else SwitchNext();
    }

    /// <summary>The role's own pick-up, as its hand closes on the item: the count joins a stack, and the body is bound, worn or drawn.</summary>
    void PickUpNext()
    {
        while (m_lying.Count > 0 && (m_lying[0].m_pOwner != null || !m_lying[0].m_bActiveGo)) m_lying.RemoveAt(0);
        if (m_lying.Count == 0) return;
        var item = m_lying[0];
        m_lying.RemoveAt(0);
        m_player.m_pDesireInteractiveItem = item;
        m_player.ReceiverAnimEvent(Quillmarsh.Game.Role.PickUpCode);
        bool taken = item.m_pOwner == m_player || !item.m_bActiveGo;
        m_status.text = (taken ? "Picked up " : "No room for ") + EnumInfo<EItemType>.NameOf(item.m_eItemType);
    }

    void SwitchNext()
    {
        var list = m_player.m_pBackPackDataList;
        int from = m_player.m_pAcitveItem != null && m_player.m_pAcitveItem.m_pStackItem != null ? m_player.m_pAcitveItem.m_pStackItem.m_iIndex : -1;
        if (m_player.m_pAcitveItem != null) m_player.SwitchItem();
        for (int k = 1; k <= Role.LastQuickSlot + 1; k++)
        {
            int slot = (from + k) % (Role.LastQuickSlot + 1);
            var stack = list[slot];
            if (stack.m_eItemType == EItemType.None || stack.m_bEquip) continue;
            m_player.m_iDesireSlotIndex = slot;
            m_player.SwitchItem();
            m_status.text = "Drew slot " + slot;
            return;
        }
    }

    void DropHeld()
    {
        var held = m_player.m_pAcitveItem;
        if (held == null) return;
        // As when its owner falls in view: the whole stack drops at its feet and vanishes 16 s later.
        m_player.m_bIsVisable = true;
        held.SetToInactive();
        m_dropped = held;
        m_droppedAt = GameManager.m_fTime;
    }

    void ShowText()
    {
        m_nextText = Time.time + 0.25f;
        var first = new StringBuilder("Backpack: ");
        var second = new StringBuilder();
        var list = m_player.m_pBackPackDataList;
        int shown = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s.m_eItemType == EItemType.None) continue;
            var sb = shown++ < 6 ? first : second;
            sb.Append(i).Append(' ').Append(EnumInfo<EItemType>.NameOf(s.m_eItemType)).Append(" x").Append(s.m_iCount);
            if (s.m_pItem != null && s.m_pItem == m_player.m_pAcitveItem) sb.Append(" [held]");
            else if (s.m_bEquip) sb.Append(" [worn]");
            sb.Append("   ");
        }
        second.Append("(").Append(list.Count).Append(" cells)");
        m_list.text = first.ToString();
        m_list2.text = second.ToString();
        if (m_dropped != null)
        {
            float left = StaticInfo.ItemDestoryTime - (GameManager.m_fTime - m_droppedAt);
            m_status.text = m_dropped.m_bActiveGo && m_dropped.m_pOwner == null
                ? string.Create(CultureInfo.InvariantCulture, $"Dropped {EnumInfo<EItemType>.NameOf(m_dropped.m_eItemType)}: gone in {Math.Max(0f, left):F0} s")
                : string.Create(CultureInfo.InvariantCulture, $"Dropped {EnumInfo<EItemType>.NameOf(m_dropped.m_eItemType)}: gone");
        }
    }
}
