using System.Globalization;
using System.Numerics;

namespace Quillmarsh.Game;

// Shared row making: new rows, the grade loop, recipes, attack slots and description texts.
public sealed partial class ItemTableBuilder
{
    /// <summary>Grade indexes run 0 (Gray) to 6 (Yellow); index 1 is the plain White kind.</summary>
    public const int GradeCount = 7;

    static ItemInitial NewRow(EItemType kind) => new() { m_eItemType = kind, m_eAssetItemType = kind };

    /// <summary>A duplicate kind is a fault of the table and throws.</summary>
    void Add(ItemInitial row) => m_pTable.Add(row.m_eItemType, row);

    string NameOfRow(EItemType kind) => m_pTable.TryGetValue(kind, out var row) ? row.m_sName ?? "" : "";

    /// <summary>
    /// Makes the seven rows of a graded family: grade, kind, graded name and the White kind as asset,
    /// then the family's own values, then adds each before the next is begun.
    /// </summary>
    void GradeLoop(EItemType baseKind, string nameText, Action<ItemInitial, int> fill)
    {
        for (int g = 0; g < GradeCount; g++)
        {
            var row = NewRow(CommonTool.GetGradeItemType(baseKind, g));
            row.m_eGrade = (EGradeColor)(g + 1);
            row.m_sName = CommonTool.ColorTextByGrade(nameText, g);
            row.m_eAssetItemType = baseKind;
            fill(row, g);
            Add(row);
        }
    }

    static void SetStandardValues(ItemInitial row)
    {
        row.m_fHealth = 1f;
        row.Frequency = 1f;
        row.m_fReloadTime = 1f;
        row.FieldOfView = 35f;
        row.m_iStackLimit = 1;
        row.m_ustPickUpCount = 1;
    }

    static int Root(params ERootItemType[] kinds)
    {
        int mask = 0;
        for (int i = 0; i < kinds.Length; i++) mask |= 1 << (int)kinds[i];
        return mask;
    }

    static void AddTrunks(ItemInitial row, params ETrunkItemType[] trunks)
    {
        for (int i = 0; i < trunks.Length; i++) CommonTool.AddTrunkItemType(row, trunks[i]);
    }

    /// <summary>Byte fields hold small counts and percentages; a larger value is kept at the top instead of wrapping.</summary>
    public static byte ClampToByte(int value) => (byte)Math.Clamp(value, byte.MinValue, byte.MaxValue);

    // ---- recipes ----

    /// <summary>
    /// A recipe stack. Its definition is looked up only when the row already exists: recipes may name
    /// kinds that are built later, and those stacks get their definition in the final pass.
    /// </summary>
    Func<EItemType, int, StackItem> m_stack => m_stackMaker ??= Stack;
    Func<EItemType, int, StackItem>? m_stackMaker;

    StackItem Stack(EItemType kind, int count)
    {
        var stack = new StackItem(0) { m_eItemType = kind, m_iCount = count };
        if (m_pTable.TryGetValue(kind, out var definition)) stack.m_pItemInitial = definition;
        return stack;
    }

    List<StackItem> Formula(EItemType a, int countA) => new() { Stack(a, countA) };
    List<StackItem> Formula(EItemType a, int countA, EItemType b, int countB) => new() { Stack(a, countA), Stack(b, countB) };

    List<StackItem> Formula(params (EItemType kind, int count)[] parts)
    {
        var list = new List<StackItem>(parts.Length);
        for (int i = 0; i < parts.Length; i++) list.Add(Stack(parts[i].kind, parts[i].count));
        return list;
    }

    /// <summary>Two single stacks of the grade below.</summary>
    List<StackItem> UpgradeFormulaTwoPrevious(EItemType kind) => CommonTool.GetMergeFormula(kind, m_stack);

    /// <summary>The grade's bullion (base 10 for Gray up to 180 for Yellow, times the rate), then one of the grade below.</summary>
    List<StackItem> UpgradeFormula(EItemType kind, float rate) => CommonTool.GetUpgradeFormula(kind, rate, m_stack);

    /// <summary>Three of the family's tier bullion and two single stacks of its tier ingredient.</summary>
    List<StackItem> FirstGradeFormula(EItemType kind) => CommonTool.GetCraftFormula(kind, m_stack);

    /// <summary>The given Gray recipe (or the first-grade one when none is given), then two of the grade below.</summary>
    List<StackItem> GrayThenTwoPrevious(EItemType kind, int g, List<StackItem>? gray) =>
        g == 0 ? gray ?? FirstGradeFormula(kind) : UpgradeFormulaTwoPrevious(kind);

    List<StackItem> GrayThenUpgrade(EItemType kind, int g, List<StackItem>? gray, float rate) =>
        g == 0 ? gray ?? FirstGradeFormula(kind) : UpgradeFormula(kind, rate);

    /// <summary>Bullion of the kind's own grade.</summary>
    List<StackItem> BullionFormula(EItemType kind, int count) => new() { Stack(CommonTool.GetGradeBullion(kind), count) };

    // ---- attack slots ----

    /// <summary>A push applied to whoever is hit, in the attacker's frame.</summary>
    readonly record struct Force(float Delay, float X, float Y, float Z);

    static readonly Force FPush = new(0.3f, 0, 0, 30000);
    static readonly Force FDrop = new(0.25f, 0, -9000, 0);
    static readonly Force FLift = new(0f, 0, 9000, 12000);
    static readonly Force FUppercut = new(0.3f, 0, 20000, 30000);
    static readonly Force FSlam = new(0.1f, 0, -20000, 30000);
    static readonly Force FHeavy = new(0.7f, 0, 0, 50000);
    static readonly Force FPop = new(0.01f, 0, 20000, 0);
    static readonly Force FLaunch = new(0.1f, 0, 35000, 10000);
    static readonly Force FSmash = new(0.25f, 0, -35000, 0);
    static readonly Force FSaw = new(0.5f, 0, 0, 30000);
    static readonly Force FMonkey = new(0.5f, 0, 15000, 30000);

    /// <summary>
    /// A new attack record for the slot. Only the values given differ from a new record; forces are
    /// appended in the order given.
    /// </summary>
    static ComplexParam Slot(ItemInitial row, int slot, float? animationSpeed = null, float? loseControl = null,
        float? attackRate = null, EBodyPart body = EBodyPart.None, Vector3 size = default, float? controllerTime = null,
        float? knockdownRate = null, EMagicType skillGroup = EMagicType.None, Force? force = null, Force? then = null)
    {
        var param = new ComplexParam(row, (EMagicType)slot);
        if (animationSpeed.HasValue) param.m_fAnimationSpeed = animationSpeed.Value;
        if (loseControl.HasValue) param.m_fLoseControlTime = loseControl.Value;
        if (attackRate.HasValue) param.AttackRate = attackRate.Value;
        if (controllerTime.HasValue) param.ActiveCharacterControllerTime = controllerTime.Value;
        if (knockdownRate.HasValue) param.KnockdownRate = knockdownRate.Value;
        param.m_eBodyPart = body;
        param.m_vPhysicalSize = size;
        param.m_eSkillGroup = skillGroup;
        if (force.HasValue) AddForce(param, force.Value);
        if (then.HasValue) AddForce(param, then.Value);
        return param;
    }

    static void Slots(ItemInitial row, int[] slots, float? animationSpeed = null, float? loseControl = null,
        float? attackRate = null, EBodyPart body = EBodyPart.None, Force? force = null, Force? then = null)
    {
        for (int i = 0; i < slots.Length; i++)
            Slot(row, slots[i], animationSpeed, loseControl, attackRate, body, force: force, then: then);
    }

    static void AddForce(ComplexParam param, Force force)
    {
        var f = new ForceParam(param);
        f.m_fDelay = force.Delay;
        f.m_vForceDir = new Vector3(force.X, force.Y, force.Z);
    }

    /// <summary>
    /// Registers a preset for a slot. Every row gets its own copy with the preset's values: combat code
    /// that adjusts the parameters of one weapon must not change every other weapon that started from
    /// the same preset.
    /// </summary>
    static void RegisterPreset(ItemInitial row, int slot, ComplexParam preset) =>
        CopyOf(preset).AddToItem(row, (EMagicType)slot);

    /// <summary>A field-by-field copy, forces included (each copied too).</summary>
    public static ComplexParam CopyOf(ComplexParam source)
    {
        var copy = new ComplexParam
        {
            m_stActiveCharacterControllerTime = source.m_stActiveCharacterControllerTime,
            m_eBodyPart = source.m_eBodyPart,
            m_eSkillGroup = source.m_eSkillGroup,
            m_vPhysicalSize = source.m_vPhysicalSize,
            m_stAttackRate = source.m_stAttackRate,
            m_fLoseControlTime = source.m_fLoseControlTime,
            m_fAnimationSpeed = source.m_fAnimationSpeed,
            m_stKnockdownRate = source.m_stKnockdownRate,
            m_stStiffRate = source.m_stStiffRate,
        };
        var forces = source.m_pForceParamList;
        if (forces != null)
        {
            for (int i = 0; i < forces.Count; i++)
            {
                var f = new ForceParam(copy);
                f.m_fDelay = forces[i].m_fDelay;
                f.m_vForceDir = forces[i].m_vForceDir;
                f.m_eForceType = forces[i].m_eForceType;
            }
        }
        return copy;
    }

    // ---- texts ----

    /// <summary>
    /// Fills a description pattern. Fractions show at most seven significant digits, so a value kept in
    /// single precision reads 1.8 rather than 1.8000001.
    /// </summary>
    static string Format(string pattern, params object[] values)
    {
        for (int i = 0; i < values.Length; i++)
            if (values[i] is float f) values[i] = f.ToString("G7", CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, pattern, values);
    }

    static string TwoDecimals(float value) => value.ToString("F2", CultureInfo.InvariantCulture);
}
