using System.Collections;
using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The loading screen's tip: a random tip when the label starts, then one more after a wait of game time.
/// Players below the match count read the guide tips instead.
/// </summary>
public sealed class Tips : Behaviour
{
    public List<string> m_sTipList = new();
    public List<string> m_sTipGuideList = new();
    /// <summary>Never filled.</summary>
    public List<string> m_sTipListEn = new();
    public List<string> m_sTipGuideListEn = new();
    public Text? m_pTipText;
    /// <summary>Seconds of game time until the tip changes.</summary>
    public float m_fTime = 4f;
    /// <summary>Below this many played matches the guide tips show instead of the plain ones; at -1 they never do.</summary>
    public int m_iMatchCount = -1;

    public override void Start()
    {
        // Read now, in the language the loading screen has just chosen.
        m_sTipList.Clear();
        m_sTipList.Add(Translation.TipGraphicsqualitycanbeadjustedintheSettingsintheupperrightcorner);
        m_sTipList.Add(Translation.TipIfthebuttonpositionisnotsuitableitcanbeadjustedwithintheSettings);
        m_sTipList.Add(Translation.Tip100wavesofzombiescanyousurvive);
        m_sTipList.Add(Translation.TipWeapongradeGrayWhiteGreenBluePurpleRedGold);
        m_sTipList.Add(Translation.TipAftertheequipmentispickedupyouneedtowearitforprotection);
        m_sTipList.Add(Translation.TipAdjustthelenstohorizontallyforwardtomaketheplayerrun);
        m_sTipList.Add(Translation.TipEveryfivewavesofzombiestherewillbeaspecialwaveofzombies);
        m_sTipList.Add(Translation.TipThefoodinthebackpackwilldisappearduringsettlementregardlessofwhetheritisusedornotafterenteringthebattlefield);
        m_sTipList.Add(Translation.TipsEveniftheweaponsinthebackpackareusedupafterenteringthebattlefieldtheywillnotbeconsumedafterreturningtothelobby);
        m_sTipList.Add(Translation.TipThebulletiscenteredtotheleftatcloserange);
        m_sTipGuideList.Clear();
        m_sTipGuideList.Add(Translation.Tip100wavesofzombiescanyousurvive);
        m_pTipText = GetComponent<Text>();
        if (AdUnlockData.Instance.m_iMatchCount < m_iMatchCount)
        {
            ShowRandom(m_sTipGuideList);
            StartRoutine(TipsGuideChange());
        }
        else
        {
            ShowRandom(m_sTipList);
            StartRoutine(TipsChange());
        }
    }

    public IEnumerator TipsChange() => Change(m_sTipList);

    public IEnumerator TipsGuideChange() => Change(m_sTipGuideList);

    IEnumerator Change(List<string> tips)
    {
        yield return new WaitForSeconds(m_fTime);
        ShowRandom(tips);
    }

    // Drawn on its own each time, so the second tip may be the first again.
    void ShowRandom(List<string> tips)
    {
        if (tips.Count > 0 && m_pTipText != null) m_pTipText.text = tips[RandomSource.Range(0, tips.Count)];
    }
}

/// <summary>
/// The hidden tap target behind the account id reset: once more quick taps than the tap count have come,
/// each tap asks. The question can be declined.
/// </summary>
public sealed class MobileGM : Behaviour
{
    public const string ResetDialogText = "账号id重置";
    public float m_fTime;
    public int m_iShowCount;
    /// <summary>A tap strictly sooner than this many seconds of game time after the last one is quick.</summary>
    public float m_fTapInterval = 2f;
    /// <summary>Quick taps to pass before the question shows.</summary>
    public int m_iTapCount = 10;

    public void OnClick()
    {
        float now = GameManager.m_fTime;
        if (now < m_fTime + m_fTapInterval) m_iShowCount += 1;
        m_fTime = now;
        if (m_iShowCount > m_iTapCount)
            GameUi.ShowDialog(ResetDialogText, SceneWidgetActions.ResetAccountId, SceneWidgetActions.ResetAccountIdCancel, "", "");
    }
}

/// <summary>Dialog actions shared by small scene objects.</summary>
public static class SceneWidgetActions
{
    public const string AccountIdKey = "MacAddress";

    /// <summary>Stores a new random account id (nothing reads it) and closes the dialog.</summary>
    public static readonly Action ResetAccountId = static () =>
    {
        Prefs.SetString(AccountIdKey, RandomSource.Range(0, 9999999).ToString(CultureInfo.InvariantCulture));
        GameUi.HideDialog();
    };

    /// <summary>The cancel of the lantern and building block removal dialogs: made once, reused.</summary>
    public static readonly Action RemovalCancel = static () => GameUi.HideDialog();

    /// <summary>Declines the account id reset: the id stays.</summary>
    public static readonly Action ResetAccountIdCancel = static () => GameUi.HideDialog();
}

/// <summary>The cursor controller's place in the scene; it has nothing of its own to do yet.</summary>
public sealed class CustomCursorController : SingletonComponent<CustomCursorController>
{
}
