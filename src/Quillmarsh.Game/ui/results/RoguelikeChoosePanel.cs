using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The level-up choice: the game stands still while a few cards offer an item or a skill; tapping one grants
/// it and closes the panel. The view can still be turned by dragging across the panel.
/// </summary>
public class RoguelikeChoosePanel : UIBase, IDragHandler
{
    /// <summary>Two draws of ten offer a skill.</summary>
    public const int SkillDrawRange = 10, SkillDrawBelow = 2;

    public List<RoguelikeChooseCell> m_pRoguelikeChooseCellList = new();
    public readonly List<ItemWeight> m_pItemWeightList = new();
    public readonly List<EItemType> m_pItemTypeBag = new();
    public static readonly List<EMagicType> m_pMagicTypeList = new();
    public TouchPad? m_pTouchPad;
    bool m_bPaused, m_bChosen;

    static RoguelikeChoosePanel() => EngineReset.Register(static () => m_pMagicTypeList.Clear());

    public static List<EMagicType> GetMagicTypeList()
    {
        if (m_pMagicTypeList.Count == 0) m_pMagicTypeList.AddRange(RoguelikeOffers.SkillOffers);
        return m_pMagicTypeList;
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        Pause();
        m_bChosen = false;
        if (m_pItemTypeBag.Count == 0)
        {
            m_pItemWeightList.Clear();
            var offers = RoguelikeOffers.ItemOffers;
            for (int i = 0; i < offers.Length; i++) m_pItemWeightList.Add(new ItemWeight(offers[i], 1));
            ItemWeight.ExpandByWeight(m_pItemWeightList, m_pItemTypeBag);
        }
        var skills = GetMagicTypeList();
        var match = Match.Instance;
        var backPack = match != null && match.m_pPlayer != null ? match.m_pPlayer.m_pBackPackDataList : null;
        var random = RandomSource.Shared;
        for (int i = 0; i < m_pRoguelikeChooseCellList.Count; i++)
        {
            var cell = m_pRoguelikeChooseCellList[i];
            if (cell == null) continue;
            if (random.NextInt(0, SkillDrawRange) < SkillDrawBelow)
            {
                cell.SetInfo(i, skills[random.NextInt(0, skills.Count)], this);
                continue;
            }
            var drawn = m_pItemTypeBag[random.NextInt(0, m_pItemTypeBag.Count)];
            cell.SetInfo(i, RoguelikeOffers.GradeOffer(drawn, backPack), this);
        }
    }

    /// <summary>True for the first card tapped in a showing.</summary>
    public bool TakeChoice()
    {
        if (m_bChosen) return false;
        m_bChosen = true;
        return true;
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        Resume();
    }

    // A hide by the manager or the scene going away must not leave the game standing still.
    public override void OnDisable() => Resume();

    public override void OnDestroy() => Resume();

    void Pause()
    {
        m_bPaused = true;
        Time.timeScale = 0f;
    }

    void Resume()
    {
        if (!m_bPaused) return;
        m_bPaused = false;
        Time.timeScale = 1f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (m_pTouchPad == null) m_pTouchPad = EngineObject.FindObjectOfType<TouchPad>();
        if (m_pTouchPad != null) m_pTouchPad.OnDrag(eventData);
    }
}
