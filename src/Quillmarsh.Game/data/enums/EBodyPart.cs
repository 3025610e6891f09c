namespace Quillmarsh.Game;

/// <summary>Body part from which an attack casts its hit volume.</summary>
public enum EBodyPart : byte
{
    None = 0,
    RightHand = 1,
    LeftHand = 2,
    RightFoot = 3,
    LeftFoot = 4,
    RightFootLeftFoot = 5,
    LeftItem = 6,
    LeftDualItem = 7,
    Hip = 8,
    RightHandLeftHand = 9,
    Head = 10,
    RightHandLeftHandHead = 11,
    Tail = 12,
    Mouth = 13,
    /// <summary>Wings, horns or the whole body: the item table's natural weapons strike with it.</summary>
    Other = 14,
}
