namespace Quillmarsh.Game;

/// <summary>The reward a rewarded video is watched for; the name is sent to the network as the scenario.</summary>
public enum ERewardType : byte
{
    None = 0,
    TrialCharacter = 1,
    NewItem = 2,
    UnLockLevel = 3,
    Coin = 4,
    ProtectItem = 5,
    InfiniteAmmo = 6,
    GetHero = 7,
    DoubleDailySign = 8,
    ADHealth = 9,
    Revive = 10,
    HealthLifeTime = 11,
    RewardedNoAd = 12,
}

/// <summary>The moment a full-screen advert is asked for; the name is sent to the network as the scenario.</summary>
public enum EAdMoment : byte
{
    None = 0,
    ReturnLobby = 1,
    QuestComplete = 2,
    EnterCity = 3,
    Combat = 4,
    LeaveCity = 5,
    ShowTransmitPanel = 6,
    LevelSelectPanel = 7,
    NextLevel = 8,
    PlayerDie = 9,
    ShowMatchSettlePanel = 10,
}
