namespace Quillmarsh.Game;

/// <summary>A body's actions; the names are also its animator states and, joined by "To", its triggers.</summary>
public enum EActionState
{
    None = 0,
    Move = 1,
    Die = 2,
    BePush = 3,
    SkillA = 4,
    SkillB = 5,
    SkillC = 6,
    Jump = 7,
    Idle = 8,
    Ride = 9,
    BeHit = 10,
    BlockRecoil = 11,
    BeBlock = 12,
    Switch = 13,
    Throw = 14,
    Emotion = 15,
    Catch = 16,
    PickUp = 17,
    Fallen = 18,
    HelpGetUp = 19,
    SkillD = 20,
    SkillE = 21,
    SkillF = 22,
    SkillG = 23,
    Roll = 24,
    SkillV = 25,
    Gather = 26,
    Dig = 27,
    Chop = 28,
    Exhausted = 29,
    KnockDoor = 30,
    End = 31,
}

/// <summary>The stage of a charged attack; End means none is in progress.</summary>
public enum EChargeState
{
    None = 0,
    Start = 1,
    Charging = 2,
    Damage = 3,
    End = 4,
}

/// <summary>How a stealth skill hides a character.</summary>
public enum EStealthState
{
    None = 0,
    Translucent = 1,
    Disappear = 2,
}

/// <summary>The kind of ragdoll force waiting for its delay; Item forces are never delivered.</summary>
public enum ERagdollForceType
{
    None = 0,
    Muscle = 1,
    WholeBody = 2,
    Item = 3,
}

/// <summary>Squad commands as bit flags; a character may carry several at once.</summary>
[Flags]
public enum ECommandType
{
    None = 0,
    Assault = 1,
    FollowMe = 2,
    Stand = 4,
    Gather = 16,
    StopAssault = 32,
    Cure = 64,
    CutTree = 128,
    MineOre = 256,
    Square = 512,
    Line = 1024,
    VFormation = 2048,
    End = 2049,
}
