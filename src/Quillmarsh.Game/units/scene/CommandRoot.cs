using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The labels of the squad command buttons, written in the display language at the first frame.</summary>
public sealed class CommandRoot : Behaviour
{
    public Text? m_pAssaultText;
    public Text? m_pFollowMeText;
    public Text? m_pStandText;
    public Text? m_pGatherText;
    public Text? m_pStopAssaultText;
    public Text? m_pCureText;
    public Text? m_pCutTreeText;
    public Text? m_pDestroyBoxText;
    public Text? m_pSquareText;
    public Text? m_pLineBoxText;
    public Text? m_pVFormationText;
    public Text? m_pNoneText;

    public override void Start()
    {
        Set(m_pAssaultText, Translation.Assault);
        Set(m_pFollowMeText, Translation.FollowMe);
        Set(m_pStandText, Translation.Stand);
        Set(m_pGatherText, Translation.PickUp);
        Set(m_pStopAssaultText, Translation.StopAssault);
        Set(m_pCureText, Translation.CommandCure);
        Set(m_pCutTreeText, Translation.CutTree);
        Set(m_pDestroyBoxText, Translation.MineOre);
        Set(m_pSquareText, Translation.Phalanx);
        Set(m_pLineBoxText, Translation.HorizontalFormation);
        Set(m_pVFormationText, Translation.VFormation);
        Set(m_pNoneText, Translation.Nothing);
    }

    // a label the panel does not carry is left out
    internal static void Set(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}

/// <summary>The labels of the troop groups a squad command goes to, written at the first frame.</summary>
public sealed class CommandTakerRoot : Behaviour
{
    public Text? m_pAllText;
    public Text? m_pCavalryText;
    public Text? m_pInfantryText;
    public Text? m_pArcherText;

    public override void Start()
    {
        CommandRoot.Set(m_pAllText, Translation.Everyone);
        CommandRoot.Set(m_pCavalryText, Translation.Cavalry);
        CommandRoot.Set(m_pInfantryText, Translation.Infantry);
        CommandRoot.Set(m_pArcherText, Translation.Archer);
    }
}
