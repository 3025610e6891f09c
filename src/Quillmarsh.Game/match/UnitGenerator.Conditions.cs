namespace Quillmarsh.Game;

/// <summary>What a generator records about its units, and when.</summary>
public enum EGenerateCondition
{
    None = 0,
    GenerateWriteToPrefs = 1,
    BePickUpWriteToPrefs = 2,
    Kill = 3,
    KillWriteToPrefs = 4,
    InTeam = 5,
}

/// <summary>The condition a generator's units are generated under, as a kill reads it.</summary>
public partial class UnitGenerator
{
    public EGenerateCondition m_eCondition;
    /// <summary>For <see cref="EGenerateCondition.Kill"/>: seconds after a kill before the generator may generate again.</summary>
    public float m_fConditionData;
}
