using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The short interface and work sounds: played flat on the manager's own source, or at a role on a pooled
/// source that goes back after two seconds. Clips load on first use and stay until <see cref="ReleaseAll"/>;
/// the crafting families load one more clip per call. Muting is the listener's volume, never read here.
/// </summary>
public partial class SoundManager : SingletonComponent<SoundManager>
{
    public const string BlacksmithPath = "Sound/Blacksmith", ChopPath = "Sound/Chop", CookPath = "Sound/Cook";
    public const string PickUpPath = "Sound/PickUp", KnockDoorPath = "Sound/KnockDoor", QuestCompletePath = "Sound/QuestComplete",
        DeployPath = "Sound/Deploy", PurchasePath = "Sound/Purchase", SellPath = "Sound/Sell", ClickPath = "Sound/Click",
        SwitchPrimaryPath = "Sound/SwitchPrimary", SwitchSecondaryPath = "Sound/SwitchSecondary", SwitchMeleePath = "Sound/SwitchMelee";
    public const int BlacksmithCount = 5, ChopCount = 5, CookCount = 4;
    public const float ClickVolume = 0.25f;
    /// <summary>Seconds a pooled source stays out; every clip here is shorter.</summary>
    public const float PooledSourceLifetime = 2f;
    /// <summary>Squared metres from the camera beyond which a pick-up is not heard at all.</summary>
    public const float PickUpHearSqrDistance = 100f;
    public const float KnockDoorBlend = 0.9f, PickUpBlend = 0.8f, CookBlend = 0f, ChopBlend = 0.2f, BlacksmithBlend = 0.3f;

    public readonly string[] m_pBlacksmithPathArray = FamilyPaths(BlacksmithPath, BlacksmithCount);
    public readonly List<AudioClip> m_pBlacksmithClipList = new(BlacksmithCount);
    public readonly string[] m_pChopPathArray = FamilyPaths(ChopPath, ChopCount);
    public readonly List<AudioClip> m_pChopClipList = new(ChopCount);
    public readonly string[] m_pCookPathArray = FamilyPaths(CookPath, CookCount);
    public readonly List<AudioClip> m_pCookClipList = new(CookCount);

    /// <summary>The flat source; set in the scene.</summary>
    public AudioSource? m_pAudioSource;
    public AudioClip? m_pPickUpClip, m_pKnockDoorClip, m_pQuestCompleteClip, m_pDeployClip, m_pPurchaseClip, m_pSellClip,
        m_pClickClip, m_pSwitchPrimaryClip, m_pSwitchSecondaryClip, m_pSwitchMeleeClip;
    /// <summary>The last volume given to the flat source; -1 until the first sound.</summary>
    public float m_fAudioSourceVolume = -1f;

    // Paths already reported missing, so a missing clip is named once and not on every call.
    readonly HashSet<string> m_pMissingPathSet = new(StringComparer.Ordinal);

    static string[] FamilyPaths(string stem, int count)
    {
        var paths = new string[count];
        for (int i = 0; i < count; i++) paths[i] = stem + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return paths;
    }

    // ---- flat sounds ----

    public void PlaySwitchPrimary() => PlayOneShot2D(Single(ref m_pSwitchPrimaryClip, SwitchPrimaryPath), 1f);
    public void PlaySwitchSecondary() => PlayOneShot2D(Single(ref m_pSwitchSecondaryClip, SwitchSecondaryPath), 1f);
    public void PlaySwitchMelee() => PlayOneShot2D(Single(ref m_pSwitchMeleeClip, SwitchMeleePath), 1f);
    public void PlaySell() => PlayOneShot2D(Single(ref m_pSellClip, SellPath), 1f);
    public void PlayPurchase() => PlayOneShot2D(Single(ref m_pPurchaseClip, PurchasePath), 1f);
    public void PlayDeploy() => PlayOneShot2D(Single(ref m_pDeployClip, DeployPath), 1f);
    /// <summary>No code plays it; scene events may.</summary>
    public void PlayQuestComplete() => PlayOneShot2D(Single(ref m_pQuestCompleteClip, QuestCompletePath), 1f);
    public void PlayClick() => PlayOneShot2D(Single(ref m_pClickClip, ClickPath), ClickVolume);

    // ---- flat, or at a role ----

    public void PlayKnockDoor(Role? role) => Play(Single(ref m_pKnockDoorClip, KnockDoorPath), role, KnockDoorBlend);

    public void PlayPickUp(Role? role)
    {
        var clip = Single(ref m_pPickUpClip, PickUpPath);
        if (role == null) { PlayOneShot2D(clip, 1f); return; }
        // Out of earshot: no pooled source is taken at all.
        if (role.m_fCameraSqrDistance >= PickUpHearSqrDistance) return;
        PlayAtRole(clip, role, PickUpBlend);
    }

    public void PlayCook(Role? role) => Play(Family(m_pCookPathArray, m_pCookClipList), role, CookBlend);
    public void PlayChop(Role? role) => Play(Family(m_pChopPathArray, m_pChopClipList), role, ChopBlend);
    public void PlayBlacksmith(Role? role) => Play(Family(m_pBlacksmithPathArray, m_pBlacksmithClipList), role, BlacksmithBlend);

    /// <summary>Drops every cached clip, so each is loaded again on its next use.</summary>
    public void ReleaseAll()
    {
        m_pBlacksmithClipList.Clear();
        m_pChopClipList.Clear();
        m_pCookClipList.Clear();
        m_pPickUpClip = m_pKnockDoorClip = m_pQuestCompleteClip = m_pDeployClip = m_pPurchaseClip = m_pSellClip = null;
        m_pClickClip = m_pSwitchPrimaryClip = m_pSwitchSecondaryClip = m_pSwitchMeleeClip = null;
        m_pMissingPathSet.Clear();
    }

    // ---- the steps ----

    void Play(AudioClip? clip, Role? role, float blend)
    {
        if (role == null) PlayOneShot2D(clip, 1f);
        else PlayAtRole(clip, role, blend);
    }

    /// <summary>Sets the flat source's volume, then plays the clip over whatever it plays; a missing clip plays nothing.</summary>
    public void PlayOneShot2D(AudioClip? clip, float volume)
    {
        AudioSourceVolume = volume;
        var source = m_pAudioSource;
        if (source != null) source.PlayOneShot(clip);
    }

    /// <summary>The flat source's volume; an unchanged value does not reach the source.</summary>
    public virtual float AudioSourceVolume
    {
        set
        {
            if (m_fAudioSourceVolume == value) return;
            m_fAudioSourceVolume = value;
            var source = m_pAudioSource;
            if (source != null) source.volume = value;
        }
    }

    /// <summary>
    /// At the role's place on a pooled source with the given blend. The pool is the match's; outside a match
    /// there is none, and the sound plays flat instead.
    /// </summary>
    void PlayAtRole(AudioClip? clip, Role role, float blend)
    {
        if (clip == null) return;
        var match = Match.Instance;
        if (match == null) { PlayOneShot2D(clip, 1f); return; }
        var unit = match.m_pAudioSourcePoolUnitPool.Take(PooledSourceLifetime);
        if (unit == null) return;
        unit.transform.localPosition = role.LocalPosCache;
        unit.SpatialBlend = blend;
        var source = unit.m_pAudioSource;
        if (source != null) source.PlayOneShot(clip);
    }

    /// <summary>The cached clip, loaded into the field when it is empty or its asset went away.</summary>
    AudioClip? Single(ref AudioClip? field, string path)
    {
        if (field == null) field = Load(path);
        return field;
    }

    /// <summary>One more clip of the family on each call until it is complete, then any clip loaded so far.</summary>
    AudioClip? Family(string[] paths, List<AudioClip> clips)
    {
        if (clips.Count < paths.Length)
        {
            var next = Load(paths[clips.Count]);
            // A missing clip is not appended, so the same path is asked for again next time.
            if (next != null) clips.Add(next);
        }
        if (clips.Count == 0) return null;
        return clips[RandomSource.Range(0, clips.Count)];
    }

    AudioClip? Load(string path)
    {
        var clip = AssetCache.Load<AudioClip>(path);
        if (clip == null && m_pMissingPathSet.Add(path)) Log.Warning($"No sound at '{path}'; it plays nothing until it can be loaded");
        return clip;
    }
}
