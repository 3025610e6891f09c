namespace Quillmarsh.Game;

/// <summary>How something is obtained or unlocked; one numbering for the shop, advert and loot uses.</summary>
public enum EUnlockWay : byte { None = 0, AD = 1, Coin = 2, Item = 3, Character = 4, CoinOrAD = 5 }
