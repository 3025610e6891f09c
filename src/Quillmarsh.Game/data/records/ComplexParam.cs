using Quillmarsh.Engine;
using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>
/// The physical side of one attack or skill: lose-control time, animation speed, hit volume, damage,
/// knockdown and stagger factors, and the motions that push the user. Definition data, never changed
/// after the tables are built.
/// </summary>
[SharedDefinition]
public partial class ComplexParam
{
    /// <summary>Motions applied to the user in order; absent until the first is added.</summary>
    public List<ForceParam>? m_pForceParamList;
    public short m_stActiveCharacterControllerTime = 400;
    public EBodyPart m_eBodyPart;
    /// <summary>The skill the attack casts (natural weapons).</summary>
    public EMagicType m_eSkillGroup;
    public Vector3 m_vPhysicalSize;
    public short m_stAttackRate = 100;
    /// <summary>Seconds the user loses control when the attack starts; 0 for none.</summary>
    public float m_fLoseControlTime;
    public float m_fAnimationSpeed = 1f;
    public short m_stKnockdownRate = 100;
    public short m_stStiffRate = 100;

    public ComplexParam() { }

    /// <summary>Makes the skill's parameters and stores them on the skill.</summary>
    public ComplexParam(Magic magic)
    {
        magic.m_pComplexParam = this;
    }

    /// <summary>Makes the parameters of one attack of an item and adds them under the attack's skill group.</summary>
    public ComplexParam(ItemInitial item, EMagicType skillGroup)
    {
        AddToItem(item, skillGroup);
    }

    /// <summary>
    /// Adds these parameters to the item under the group; a group of 7 or less is a melee direction.
    /// A second addition under one group throws, as a table fault.
    /// </summary>
    public void AddToItem(ItemInitial item, EMagicType skillGroup)
    {
        item.m_pComplexParamDict ??= new Dictionary<EMagicType, ComplexParam>();
        item.m_pComplexParamDict.Add(skillGroup, this);
        if ((int)skillGroup <= 7)
            item.m_stDirectionCount++;
    }

    /// <summary>Damage factor of the hit.</summary>
    public float AttackRate
    {
        get => CommonTool.UnpackHundredths(m_stAttackRate);
        set => m_stAttackRate = CommonTool.PackHundredths(value);
    }

    public float KnockdownRate
    {
        get => CommonTool.UnpackHundredths(m_stKnockdownRate);
        set => m_stKnockdownRate = CommonTool.PackHundredths(value);
    }

    public float StiffRate
    {
        get => CommonTool.UnpackHundredths(m_stStiffRate);
        set => m_stStiffRate = CommonTool.PackHundredths(value);
    }

    /// <summary>Seconds the user's character controller stays on once the first motion starts.</summary>
    public float ActiveCharacterControllerTime
    {
        get => CommonTool.UnpackHundredths(m_stActiveCharacterControllerTime);
        set => m_stActiveCharacterControllerTime = CommonTool.PackHundredths(value);
    }
}
