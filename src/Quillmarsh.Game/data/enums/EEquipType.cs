namespace Quillmarsh.Game;

/// <summary>Where a worn item sits; None for items that are held.</summary>
public enum EEquipType : byte { None, Head, Arm, Chest, Foot, Shield, Bag }
