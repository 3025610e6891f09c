namespace Quillmarsh.Game;

public enum ETalentType : byte { None, Health, Mana, Stamina, Strength, Agility, Intellect, Glamour, Fortune }
