namespace Quillmarsh.Game;

/// <summary>
/// Skills in seven grades, plus the skill slot values. SkillA0..SkillA7 share the numbers 0..7 with
/// SkillD0..SkillD7, and 0 is also None: never decide anything by the name .NET prints for such a value.
/// Only the values the shared tools need so far; the magic table completes it.
/// </summary>
public enum EMagicType
{
    None = 0,
    SkillA0 = 0, SkillA1, SkillA2, SkillA3, SkillA4, SkillA5, SkillA6, SkillA7,
    SkillD0 = 0, SkillD1, SkillD2, SkillD3, SkillD4, SkillD5, SkillD6, SkillD7,
    MagicStart = 100,
    DashMove_Gray, DashMove, DashMove_Green, DashMove_Blue, DashMove_Purple, DashMove_Red, DashMove_Yellow,
    Summon,
}
