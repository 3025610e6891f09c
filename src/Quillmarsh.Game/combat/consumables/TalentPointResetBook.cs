namespace Quillmarsh.Game;

/// <summary>Gives back every spent talent point as free points to spend again.</summary>
public class TalentPointResetBook : Medicine
{
    public const float LevelUpSeconds = 4f;

    public override void Heal()
    {
        base.Heal();
        UseClip(3, 3, true);
    }

    public override void OnMedicineEvent(bool onSelf)
    {
        var t = Treated(onSelf);
        var record = t != null ? t.m_pCharacterPersist : null;
        if (t == null || record == null) return;
        Reset(record);
        var persist = PersistManager.Instance;
        if (persist != null) persist.SaveAll(false);
        var match = Match.Instance;
        var effect = match != null ? match.m_pLevelUpPool.Take(LevelUpSeconds) : null;
        if (effect != null) effect.CastDamage(t);
    }

    /// <summary>The eight spent counters and the free ones summed into the free ones, kept in a byte as stored.</summary>
    public static void Reset(CharacterPersist record)
    {
        record.TaSP = (byte)(record.HlSP + record.SmSP + record.MaSP + record.SgSP + record.AgSP + record.ItSP + record.GgSP + record.FtSP + record.TaSP);
        record.HlSP = record.SmSP = record.MaSP = record.SgSP = record.AgSP = record.ItSP = record.GgSP = record.FtSP = 0;
    }
}
