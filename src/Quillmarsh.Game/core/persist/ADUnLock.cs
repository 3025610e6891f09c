namespace Quillmarsh.Game;

/// <summary>One thing unlocked by watching adverts: unlocked once the watched count reaches the needed count.</summary>
public class ADUnLock
{
    public int m_iADUnlockCount;
    public int m_iADCurrentCount;

    public ADUnLock() { }

    public ADUnLock(int unlockCount, int currentCount)
    {
        m_iADUnlockCount = unlockCount;
        m_iADCurrentCount = currentCount;
    }
}
