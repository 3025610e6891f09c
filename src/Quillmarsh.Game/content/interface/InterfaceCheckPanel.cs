/*
 * Assembles a test panel in three columns, each made by its own method and wired to live
 * components. Open puts it on a canvas of its own and remembers that canvas, while Build can place
 * it under a root the caller owns. The helper behaviours sit on the panel object and so go away
 * with it: CharacterListCheck sorts and prints the sample rows, PriceKindCycle steps the price
 * picture, and SwitchSampleStatus reports which samples stayed visible. Components that decide
 * something on being enabled are added to inactive objects, given their fields and only then
 * activated, so that order must be kept.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A panel that carries one of each interface-side component until the real panels carry them: a sortable
/// list of character kinds, the language followers, the store and community buttons, a price picture that
/// cycles its kinds, platform switch samples and the hidden account reset target.
/// </summary>
public static class InterfaceCheckPanel
{
    public const string PanelName = "Interface check";
    const int Body = 26;
    /// <summary>
    /// Used as both anchor and pivot, so positions count from the parent's top left corner: x to
    /// the right, and y downward as negative numbers.
    /// </summary>
    static readonly Vector2 s_top = new(0, 1);

    /// <summary>The kinds of the sample list with the grade and loadout each shows here (the table has no grades yet).</summary>
    static readonly (ECharacterType kind, EGradeColor grade, EItemType primary, bool mounted)[] s_sample =
    {
        (ECharacterType.Celeste, EGradeColor.Red, EItemType.Kriss, false),
        (ECharacterType.Kitsune, EGradeColor.Gray, EItemType.None, false),
        (ECharacterType.BlackSimian, EGradeColor.Blue, EItemType.None, true),
        (ECharacterType.VikingGirl, EGradeColor.Yellow, EItemType.None, false),
        (ECharacterType.Ryu, EGradeColor.Blue, EItemType.Kriss, false),
        (ECharacterType.Vessa, EGradeColor.Green, EItemType.Kriss, false),
        (ECharacterType.NewYearGirl, EGradeColor.Purple, EItemType.None, true),
        (ECharacterType.GermanShepherd, EGradeColor.Gray, EItemType.None, false),
    };

    /// <summary>
    /// The canvas made by Open. The close button destroys it without clearing this field, so IsOpen
    /// and Open rely on a destroyed object comparing equal to null.
    /// </summary>
    static GameObject? s_open;

    /// <summary>
    /// Runs before the first use of the class's static members, so the reset is registered before
    /// s_open can be set.
    /// </summary>
    static InterfaceCheckPanel() => EngineReset.Register(static () => s_open = null);

    /// <summary>True while the panel opened over a scene is there.</summary>
    public static bool IsOpen => s_open != null;

    /// <summary>Opens the panel over the running scene, once; its close button removes it.</summary>
    public static void Open()
    {
        if (s_open != null) return;
        var canvas = UiBuild.Canvas(PanelName, 100);
        s_open = canvas.gameObject;
        // Passing the canvas as the object to close makes the button remove the canvas along with
        // the panel under it.
        Build(canvas.transform, canvas.gameObject);
    }

    /// <summary>Builds the panel under the root; <paramref name="closes"/> is what its close button removes, if any.</summary>
    public static GameObject Build(Transform root, GameObject? closes = null)
    {
        // On a 1920 × 1080 canvas, 1880 × 1040 placed at 20, -20 leaves a margin of 20 on all
        // sides.
        var panel = UiBuild.Image(root, "Check panel", new Vector2(20, -20), new Vector2(1880, 1040), UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"), s_top);
        panel.rectTransform.pivot = s_top;
        var p = panel.transform;
        Label(p, "Title", "Interface check", 38, 30, -16, 800, 56);
        // Without an object to close there is no button, and removing the panel is up to the
        // caller.
        if (closes != null)
        {
            var close = Button(p, "Close", Translation.Confirm, 1700, -16, 150, 56);
            close.onClick.AddListener(() => EngineObject.Destroy(closes));
        }
        CharacterList(p);
        LanguageAndButtons(p);
        PriceAndSwitches(p);
        return panel.gameObject;
    }

    /// <summary>
    /// The pivot is set after creation so that x and y mean the label's top left corner. Rich text
    /// is off, so enum names and other inserted values print as they are.
    /// </summary>
    static Text Label(Transform parent, string name, string text, int size, float x, float y, float w, float h)
    {
        var t = UiBuild.Text(parent, name, text, size, new Vector2(x, y), new Vector2(w, h), TextAnchor.UpperLeft, s_top);
        t.rectTransform.pivot = s_top;
        t.supportRichText = false;
        return t;
    }

    static Button Button(Transform parent, string name, string caption, float x, float y, float w, float h)
    {
        var b = UiBuild.Button(parent, name, caption, new Vector2(x, y), new Vector2(w, h), Body, s_top);
        b.rectTransform.pivot = s_top;
        return b;
    }

    /// <summary>
    /// Takes the name of an interface sprite, not the sprite itself, and tints it white to keep its
    /// own colours.
    /// </summary>
    static Image Picture(Transform parent, string name, string sprite, float x, float y, float w, float h)
    {
        var i = UiBuild.Image(parent, name, new Vector2(x, y), new Vector2(w, h), Color.white, InterfaceSprites.Get(sprite), s_top);
        i.rectTransform.pivot = s_top;
        return i;
    }

    // ---- the character list ----

    static void CharacterList(Transform p)
    {
        Label(p, "List title", "Character list (sample grades)", 30, 30, -90, 600, 44);
        // Added to the panel, not to the list's text, and filled by hand: rows by kind for looking
        // up, kinds in a list for the order.
        var list = p.gameObject.AddComponent<CharacterListCheck>();
        foreach (var (kind, grade, primary, mounted) in s_sample)
        {
            var row = new CharacterInitial { m_eCharacterType = kind, m_eGrade = grade };
            // None adds no list at all, leaving the row's field at its default instead of holding
            // a list with None in it.
            if (primary != EItemType.None) row.m_pItemZList = new List<EItemType> { primary };
            if (mounted) row.m_pItemKList = new List<EItemType> { EItemType.Kriss };
            list.m_pRows[kind] = row;
            // A kind listed twice in s_sample would be printed twice but with the later row's
            // data, since the dictionary keeps one row per kind.
            list.m_pKinds.Add(kind);
        }
        // Three buttons 200 wide at x 30, 240 and 450, which leaves gaps of 10.
        var byGrade = Button(p, "Grade sort", Translation.Grade, 30, -140, 200, 60);
        byGrade.onClick.AddListener(list.OnGradeSort);
        var troop = Button(p, "Troop sort", Translation.TroopType, 240, -140, 200, 60);
        troop.onClick.AddListener(list.OnTroopSort);
        var nation = Button(p, "Nationality sort", Translation.Nationality, 450, -140, 200, 60);
        nation.onClick.AddListener(list.OnNationalitySort);
        list.m_pListText = Label(p, "List", "", Body, 30, -220, 640, 420);
        // Has to come after the text is assigned, as Refresh returns at once without one. Without
        // this call the list would stay blank until the first sort.
        list.Refresh();
    }

    // ---- language followers and the outside buttons ----

    static void LanguageAndButtons(Transform p)
    {
        const float x = 700;
        Label(p, "Language title", "Language: " + Translation.m_eSystemLanguage, 30, x, -90, 560, 44);
        var text = Label(p, "Language text", "", 22, x, -140, 560, 40);
        // placed inactive, so it decides with its contents set, as a placed text does
        text.gameObject.SetActive(false);
        var follower = text.gameObject.AddComponent<LanguageText>();
        follower.m_CN = "这一行跟随显示语言";
        follower.m_EN = "This line follows the display language";
        follower.m_iFontSizeEn = Body;
        text.gameObject.SetActive(true);

        // The three dashes are placeholders for LanguageDropdown's labels, so their count has to
        // match the entries of both arrays below.
        var dropdown = UiBuild.Dropdown(p, "Language drop-down", new Vector2(x, -190), new Vector2(360, 56), new[] { "-", "-", "-" }, Body, s_top);
        dropdown.rectTransform.pivot = s_top;
        var labels = dropdown.gameObject.AddComponent<LanguageDropdown>();
        labels.m_pCNArray = new[] { "低", "中", "高" };
        labels.m_pENArray = new[] { "Low", "Medium", "High" };
        // Selects the middle entry, index 1, without raising the change event.
        dropdown.SetValueWithoutNotify(1);

        // The two pictures share one spot on purpose: LanguageImage gets both objects as the
        // alternatives for the two languages.
        var cn = Picture(p, "Chinese picture", InterfaceSprites.ChinesePicture, x + 380, -180, 96, 72);
        var en = Picture(p, "English picture", InterfaceSprites.EnglishPicture, x + 380, -180, 96, 72);
        var image = p.gameObject.AddComponent<LanguageImage>();
        image.m_pCNGO = cn.gameObject;
        image.m_pENGO = en.gameObject;

        Label(p, "Buttons title", "Store and community", 30, x, -280, 560, 44);
        var store = Button(p, "Store button", "", x, -330, 420, 84);
        var storeIcon = Picture(store.transform, "Badge", InterfaceSprites.StoreBadge, 12, -10, 64, 64);
        // Depends on UiBuild.Button naming its caption child "Label"; under another name the
        // lookup would fail here.
        var storeLabel = store.transform.Find("Label")!.GetComponent<Text>()!;
        var steam = store.gameObject.AddComponent<SteamButton>();
        steam.m_pText = storeLabel;
        steam.m_pImage = storeIcon;
        // drawn once the button runs, in the current language
        storeLabel.enabled = false;
        storeIcon.enabled = false;
        store.onClick.AddListener(steam.OnGoToSteam);

        var club = Button(p, "Group button", "", x, -430, 420, 84);
        var clubIcon = Picture(club.transform, "Icon", InterfaceSprites.StoreBadge, 12, -10, 64, 64);
        var group = club.gameObject.AddComponent<GameClubButton>();
        // The caption starts empty, and the component is given the text and the icon to fill in.
        group.m_pGameClubText = club.transform.Find("Label")!.GetComponent<Text>();
        group.m_pGameClubImage = clubIcon;
        group.m_pQQGroupSprite = InterfaceSprites.Get(InterfaceSprites.GroupIcon);
        club.onClick.AddListener(group.OnGameClub);

        var sponsor = Button(p, "Sponsor button", "", x, -530, 420, 84);
        // Centred by hand in the 420 × 84 button: (420 - 64) / 2 = 178 across and (84 - 64) / 2 =
        // 10 down. A new button size needs new offsets.
        Picture(sponsor.transform, "Heart", InterfaceSprites.Heart, 178, -10, 64, 64);
        var afdian = sponsor.gameObject.AddComponent<Afdian>();
        sponsor.onClick.AddListener(afdian.ShowAfdian);
        sponsor.gameObject.AddComponent<ShareApp>();

        // Each address is reduced to "set" or "not set" by its length, so the panel can be shown
        // or captured without revealing one.
        Label(p, "Address state", "Store page: " + SetOrNot(OutsideAddresses.SteamStorePage) + "   Group: " + SetOrNot(OutsideAddresses.GroupInvitation()) +
            "   Sponsorship: " + SetOrNot(OutsideAddresses.SponsorshipPage), 20, x, -630, 1100, 34);
    }

    // never the address itself
    static string SetOrNot(string address) => address.Length > 0 ? "set" : "not set";

    // ---- the price picture, the switch samples and the hidden reset target ----

    static void PriceAndSwitches(Transform p)
    {
        const float x = 1300;
        Label(p, "Price title", "Price kind", 30, x, -90, 500, 44);
        var priceImage = Picture(p, "Price picture", InterfaceSprites.Coin, x, -150, 40, 40);
        // Inactive while CoinTypeImage is added and given its image and three sprites; activating
        // it afterwards lets it start with them in place.
        priceImage.gameObject.SetActive(false);
        var price = priceImage.gameObject.AddComponent<CoinTypeImage>();
        price.m_pImage = priceImage;
        price.m_pCoinSprite = InterfaceSprites.Get(InterfaceSprites.Coin);
        price.m_pADSprite = InterfaceSprites.Get(InterfaceSprites.Advert);
        price.m_pCoinOrADSprite = InterfaceSprites.Get(InterfaceSprites.CoinOrAdvert);
        priceImage.gameObject.SetActive(true);
        // Lives on the panel and not on the picture, so it keeps stepping even if the price
        // component hides its own object.
        var cycle = p.gameObject.AddComponent<PriceKindCycle>();
        cycle.m_pPrice = price;
        cycle.m_pLabel = Label(p, "Price kind", "", Body, x + 120, -160, 440, 40);

        Label(p, "Switch title", "Platform switches (" + Application.platform + ", " + Application.channel + ")", 30, x, -250, 560, 44);
        var status = p.gameObject.AddComponent<SwitchSampleStatus>();
        // Begins at -300 and is 420 high, so it ends at -720, just above the first row of samples
        // at -730.
        status.m_pText = Label(p, "Switch state", "", 22, x, -300, 560, 420);
        // Makes one labelled chip and records it with its name in the status lists, which are
        // paired by index. It returns the chip inactive, so Add can attach and set up a component
        // before that component is first enabled.
        GameObject Sample(string name)
        {
            var chip = UiBuild.Image(p, name, Vector2.Zero, new Vector2(260, 40), UiBuild.ControlColor, Sprites.Builtin("UI/Rounded8"), s_top);
            chip.rectTransform.pivot = s_top;
            var t = UiBuild.Text(chip.transform, "Label", name, 18, Vector2.Zero, new Vector2(250, 36), TextAnchor.MiddleCenter);
            t.supportRichText = false;
            status.m_pSamples.Add(chip.gameObject);
            status.m_pNames.Add(name);
            chip.gameObject.SetActive(false);
            return chip.gameObject;
        }
        // each sample decides when first shown, as a placed object does
        var samples = new List<GameObject>
        {
            Add<DisableMobileObject>(Sample("Desktop-store only")),
            Add<DisablePlatformObject>(Sample("Off on Android"), s => s.m_eDisableRuntimePlatform = RuntimePlatform.Android),
            Add<DisablePlatformObject>(Sample("Off on Windows"), s => s.m_eDisableRuntimePlatform = RuntimePlatform.WindowsPlayer),
            Add<DisableSDKObject>(Sample("Channel flag cleared"), s => s.GooglePlay = false),
            Add<DisableSDKObject>(Sample("Channel flag set")),
            Add<TapTapUpdate>(Sample("Store update notice")),
            Add<GameControllerActiveGo>(Sample("Gamepad only")),
            Add<ChallengeBossInActiveGo>(Sample("Not in a boss challenge")),
            Add<ADSwitch>(Sample("Advert switch")),
            Add<CommonShortcut>(Sample("Shortcut hint")),
        };
        // Activates the samples only after all are configured and placed. Two columns 280 apart
        // and rows 50 apart: sample 3 lands at x 1300 + 280 = 1580 and y -730 - 50 = -780.
        for (int i = 0; i < samples.Count; i++)
        {
            var rt = (RectTransform)samples[i].transform;
            rt.anchoredPosition = new Vector2(x + (i % 2) * 280, -730 - (i / 2) * 50);
            samples[i].SetActive(true);
        }

        Label(p, "Reset title", "Account (tap the square quickly)", 22, 30, -980, 600, 34);
        // The square has no caption; the label beside it tells what to do. Each click goes to
        // MobileGM, which is where the taps are handled.
        var target = UiBuild.Button(p, "Account reset target", "", new Vector2(420, -976), new Vector2(44, 44), Body, s_top);
        target.rectTransform.pivot = s_top;
        var gm = target.gameObject.AddComponent<MobileGM>();
        target.onClick.AddListener(gm.OnClick);
    }

    /// <summary>
    /// Adds the component, then applies the settings, and returns the same object so that calls can
    /// fill a list directly. The settings come before the first enable only if the object is
    /// inactive, as Sample leaves it.
    /// </summary>
    static GameObject Add<T>(GameObject go, Action<T>? set = null) where T : Behaviour
    {
        var c = go.AddComponent<T>();
        if (set != null) set(c);
        return go;
    }
}

/// <summary>The check panel's list: sorts, says how, flips the shared direction and redraws.</summary>
public sealed class CharacterListCheck : Behaviour
{
    public readonly Dictionary<ECharacterType, CharacterInitial> m_pRows = new();
    /// <summary>
    /// Holds the display order, which sorting rearranges in place. Each kind here needs a row in
    /// m_pRows, or Refresh throws on the lookup.
    /// </summary>
    public readonly List<ECharacterType> m_pKinds = new();
    public Text? m_pListText;

    public void OnGradeSort() => Sort(new CompareByGrade(m_pRows), Translation.Grade);

    public void OnTroopSort() => Sort(new CompareByTroop(m_pRows), Translation.TroopType);

    public void OnNationalitySort() => Sort(new CompareByNationality(m_pRows), Translation.Nationality);

    /// <summary>
    /// Each button passes a new comparer over the same rows, plus the caption for the message.
    /// </summary>
    void Sort(IComparer<ECharacterType> ordering, string caption)
    {
        // List.Sort isn't stable, so kinds the comparer calls equal may change places between
        // sorts.
        m_pKinds.Sort(ordering);
        // Read before the flip, so the message names the direction in force during this sort. At 1
        // it says ascending, and the next press of whichever sort button then works with -1.
        string direction = CharacterContainer.m_iSortDirection == 1 ? Translation.AscendingOrder : Translation.DescendingOrder;
        GameUi.ShowPopMessage(caption + " " + direction + " " + Translation.Arrange, 0.5f, false);
        // This static value is shared with other users of CharacterContainer, so sorting here also
        // changes the direction they read next.
        CharacterContainer.m_iSortDirection = -CharacterContainer.m_iSortDirection;
        Refresh();
    }

    public void Refresh()
    {
        // Lets a sort run without a text to draw into; the order still changes.
        if (m_pListText == null) return;
        var text = new StringBuilder();
        foreach (var kind in m_pKinds)
        {
            // Prints one line per kind with its grade, troop and enum number, the number in the
            // invariant culture so it reads alike everywhere.
            var row = m_pRows[kind];
            text.Append(kind).Append("   ").Append(row.m_eGrade).Append("   ").Append(CharacterContainer.SpecialTroop(row))
                .Append("   #").Append(((int)kind).ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        m_pListText.text = text.ToString();
    }
}

/// <summary>Shows the price picture's kinds in turn.</summary>
public sealed class PriceKindCycle : Behaviour
{
    static readonly EUnlockWay[] s_kinds = { EUnlockWay.Coin, EUnlockWay.AD, EUnlockWay.CoinOrAD, EUnlockWay.Item, EUnlockWay.Character, EUnlockWay.None };

    public CoinTypeImage? m_pPrice;
    public Text? m_pLabel;
    public float m_fInterval = 1f;
    /// <summary>
    /// Starts one before the first entry, so the first step lands on index 0, Coin.
    /// </summary>
    int m_iIndex = -1;
    float m_fNext;

    public override void Update()
    {
        // With m_fNext at 0 the first Update passes straight away. Unscaled time keeps the cycle
        // going when game time is slowed or stopped, and a missing price picture holds it without
        // losing its place.
        if (Time.unscaledTime < m_fNext || m_pPrice == null) return;
        // Counted from now, not from the missed moment, so a long frame causes no burst of
        // catch-up steps.
        m_fNext = Time.unscaledTime + m_fInterval;
        // Wraps after the last of the six kinds: (5 + 1) % 6 = 0.
        m_iIndex = (m_iIndex + 1) % s_kinds.Length;
        m_pPrice.BaseType = s_kinds[m_iIndex];
        if (m_pLabel != null && m_pPrice.m_pImage != null)
        {
            // Read after the kind is set, so the label shows the kind and size the component holds
            // now, not those of the previous step.
            var size = m_pPrice.m_pImage.rectTransform.sizeDelta;
            m_pLabel.text = string.Format(CultureInfo.InvariantCulture, "{0}   {1} x {2}", m_pPrice.m_eBaseType, size.X, size.Y);
        }
    }
}

/// <summary>Writes, once the samples have decided, which of them show.</summary>
public sealed class SwitchSampleStatus : Behaviour
{
    public readonly List<GameObject> m_pSamples = new();
    /// <summary>
    /// Has to be filled in step with m_pSamples, as Update reads both by the same index.
    /// </summary>
    public readonly List<string> m_pNames = new();
    public Text? m_pText;
    int m_iFrames;

    public override void Update()
    {
        // the shortcut sample goes at the end of its first frame, the start-time switches in it
        if (++m_iFrames != 3 || m_pText == null) return;
        var text = new StringBuilder();
        for (int i = 0; i < m_pSamples.Count; i++)
        {
            var go = m_pSamples[i];
            // The null test comes first because a sample may have destroyed its object. activeSelf
            // is the sample's own switch, so a hidden parent wouldn't make it read as hidden.
            text.Append(m_pNames[i]).Append(": ").Append(go == null ? "removed" : go.activeSelf ? "shown" : "hidden").Append('\n');
        }
        m_pText.text = text.ToString();
    }
}
