/*
 * Assembles the lobby scene. Build makes the managers, the camera, the yard and the music, then a
 * Lobby with one display entry, and ends with Controls, which lays the canvas over it. Controls
 * and its helpers store the captions, images, slider and toggle holder in fields of that Lobby and
 * bind the clicks to its methods, so the layout is decided here and the behaviour there. The lobby
 * and party checks set up coins and saved records first and then call the same Build.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The lobby scene: a lit yard with the default hero on display holding a rifle, and the lobby's controls over
/// it: the coins and the division at the top left, the match kinds down the left, the panels down the right,
/// the adverts either side of START at the bottom, settings and the save's deletion at the top right.
/// Reference units 1920 x 1080.
/// </summary>
public static class LobbyScene
{
    /// <summary>
    /// Hero and weapon of the single entry that Build adds to the lobby's character list.
    /// </summary>
    public const ECharacterType DisplayKind = ECharacterType.Vevov;
    public const EItemType DisplayItem = EItemType.AK47;

    /// <summary>The match kinds offered, in order, each with the lobby field its caption goes to.</summary>
    public static readonly EMatchType[] MatchKinds =
    {
        EMatchType.None, EMatchType.Quest, EMatchType.Chicken, EMatchType.TeamFight, EMatchType.CarryingGolem,
        EMatchType.Flag, EMatchType.Endless, EMatchType.EndlessParkour, EMatchType.MOBA,
    };

    /// <summary>
    /// Anchors are fractions of the parent, from (0, 0) at the bottom left to (1, 1) at the top
    /// right, and offsets count from there, so controls on the right or top need negative values to
    /// stay on screen. At 1920 x 1080 the settings button, at (-60, -50) from TopRight, is centred
    /// on (1860, 1030).
    /// </summary>
    static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Left = new(0f, 0.5f), Right = new(1f, 0.5f),
        Bottom = new(0.5f, 0f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);

    public static void Build()
    {
        PlaceholderKit.GameManagerObject();
        UiContent.AddSceneInterface();
        AudioContent.AddSceneSoundManager();
        PlaceholderKit.Camera(new Vector3(0, 1.7f, -4.2f), new Vector3(0, 1.1f, 0.8f), new Color(0.35f, 0.5f, 0.7f));
        PlaceholderKit.Sun(45, -35);
        PlaceholderKit.Ground(40, new Color(0.45f, 0.42f, 0.36f));
        PlaceholderKit.Block("Hall", new Vector3(0, 0, 6), new Vector3(10, 4, 3), new Color(0.7f, 0.62f, 0.5f));
        PlaceholderKit.Block("Crate A", new Vector3(-3.2f, 0, 2.5f), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.75f, 0.45f, 0.25f));
        PlaceholderKit.Block("Crate B", new Vector3(3.4f, 0, 3f), new Vector3(1.2f, 2.4f, 1.2f), new Color(0.3f, 0.5f, 0.75f));
        PlaceholderKit.Point("FirstPoint", new Vector3(0, 0, -2));
        MusicContent.Place();

        var lobby = new GameObject("Lobby").AddComponent<Lobby>();
        var spot = new GameObject("Display spot").transform;
        spot.position = new Vector3(0f, 0f, 0.8f);
        // The camera stands at z = -4.2 and looks along +z, so the hero needs the half turn to
        // face it.
        spot.rotation = MathQ.Euler(0f, 180f, 0f);
        lobby.m_pLobbyCharacterList.Add(new LobbyCharacter { m_eCharacterType = DisplayKind, m_eItemType = DisplayItem, m_pTransfrom = spot });
        Controls(lobby);
    }

    static void Controls(Lobby lobby)
    {
        var canvas = UiBuild.Canvas("LobbyControls");
        var root = canvas.transform;
        // The root container is the canvas object itself, so switching it off hides all the
        // controls built below in one go.
        lobby.m_pRootContainer = canvas.gameObject;
        Status(root, lobby);
        MatchKindToggles(root, lobby);

        // The panels, down the right.
        float y = 330f;
        // The string only names the object and is not shown. The caption starts empty and is
        // returned, and the lobby's field for it is what lets the text be written later.
        lobby.m_pSkinText = Button(root, "Heroes", Right, new Vector2(-170, y), lobby.ShowHeroPanel);
        // Each call from here lowers y by 92 before using it, so the column runs 330, 238, 146 and
        // on down to -314 for the eighth button. With a height of 80 that leaves gaps of 12. The
        // order of these lines is the order on screen, and taking one out moves up those after it.
        lobby.m_pTavernText = Button(root, "Team", Right, new Vector2(-170, y -= 92), lobby.ShowTavernPanel);
        lobby.m_pShopText = Button(root, "Shop", Right, new Vector2(-170, y -= 92), lobby.ShowShopPanel);
        lobby.m_pWorkTableText = Button(root, "Workbench", Right, new Vector2(-170, y -= 92), lobby.ShowWorkTablePanel);
        lobby.m_pDepositoryText = Button(root, "Depot", Right, new Vector2(-170, y -= 92), lobby.ShowDepositoryPanel);
        lobby.m_pBlackSmithText = Button(root, "Blacksmith", Right, new Vector2(-170, y -= 92), lobby.ShowBlackSmith);
        lobby.m_pUpGradeText = Button(root, "UpGrade", Right, new Vector2(-170, y -= 92), lobby.NotYetOpen);
        lobby.m_pLevelSelectText = Button(root, "Map", Right, new Vector2(-170, y -= 92), lobby.ShowLevelSelectPanel);

        // START between the two adverts.
        lobby.m_pMatchText = Button(root, "START", Bottom, new Vector2(0, 100), lobby.StartMatch, new Vector2(420, 120), 48);
        // The Button helper gives back only the caption, so the button's own image is reached
        // through the caption's parent. This relies on the caption being a direct child of the
        // object that carries the Image; with another layout the lookup fails here.
        lobby.m_pMatchText.transform.parent!.GetComponent<Image>()!.color = UiBuild.AccentColor;
        // START covers -210 to 210 around the middle and this button -570 to -270, so 60 units
        // stay free between them.
        lobby.m_pADCoinText = Button(root, "ADCoin", Bottom, new Vector2(-420, 100), lobby.OnADCoin, new Vector2(300, 100), 24);
        // Built without the Button helper, because the icon and the lobby's field need the button
        // itself and there is no caption to hand over.
        var trial = UiBuild.Button(root, "TrialAdvert", "", new Vector2(420, 100), new Vector2(160, 100), 24, Bottom);
        trial.onClick.AddBoundListener(lobby.OnADCharaceter);
        Icon(trial.transform, LobbyContent.AdvertSprite(), new Vector2(80, 80));
        lobby.m_pLobbyADButtonGo = trial.gameObject;

        // Settings and the save at the top right.
        var settings = UiBuild.Button(root, "Settings", "", new Vector2(-60, -50), new Vector2(80, 80), 24, TopRight);
        settings.onClick.AddBoundListener(lobby.ShowSettingPanel);
        Icon(settings.transform, LobbyContent.SettingsSprite(), new Vector2(64, 64));
        // Counted inwards from the right edge, settings covers 20 to 100, this button 120 to 400
        // and the next one 420 to 700. Widening one closes the gap of 20 unless its neighbours
        // move too.
        lobby.m_pDeleteArchiveText = Button(root, "DeleteArchive", TopRight, new Vector2(-260, -50), lobby.DeleteArchive, new Vector2(280, 80), 24);
        lobby.m_pBugFixText = Button(root, "BugFix", TopRight, new Vector2(-560, -50), lobby.NotYetOpen, new Vector2(280, 80), 22);
        // The caption is given here, since no field of the lobby receives it and it would
        // otherwise stay blank.
        var check = UiBuild.Button(root, "Interface check button", "Interface check", new Vector2(-180, -130), new Vector2(300, 56), 22, TopRight);
        check.onClick.AddListener(static () => InterfaceCheckPanel.Open());

        // Both bottom texts keep 10 units from their screen edge: 110 less half of 200 on the
        // left, and 200 less half of 380 on the right.
        lobby.m_pVersionText = UiBuild.Text(root, "Version", "", 22, new Vector2(110, 26), new Vector2(200, 36), TextAnchor.MiddleLeft, BottomLeft);
        lobby.m_pSoftCopyNumberText = UiBuild.Text(root, "SoftCopyNumber", "", 18, new Vector2(-200, 26), new Vector2(380, 36), TextAnchor.MiddleRight, BottomRight);
    }

    /// <summary>The coins, then the division badge with its name, score and bar.</summary>
    static void Status(Transform root, Lobby lobby)
    {
        // The centre lies 210 in and 130 down, which is half of 380 by 220 plus a margin of 20 on
        // both sides.
        var plate = UiBuild.Image(root, "Status", new Vector2(210, -130), new Vector2(380, 220), new Color(0f, 0f, 0f, 0.45f), Sprites.Builtin("UI/Rounded16"), TopLeft);
        var coin = UiBuild.Image(plate.transform, "CoinIcon", new Vector2(-140, 72), new Vector2(48, 48), Color.white, UiContent.CoinSprite());
        coin.raycastTarget = false;
        lobby.m_pCoinText = UiBuild.Text(plate.transform, "Coins", "", 32, new Vector2(20, 72), new Vector2(260, 52));
        // No sprite is given here; the badges to choose from go to the lobby in the array just
        // below.
        lobby.m_pLadderScoreImage = UiBuild.Image(plate.transform, "LadderBadge", new Vector2(-118, -30), new Vector2(110, 110), Color.white);
        lobby.m_pLadderScoreImage.raycastTarget = false;
        lobby.m_pLadderStageSpriteArray = LobbyContent.DivisionBadges();
        lobby.m_pLadderText = UiBuild.Text(plate.transform, "Division", "", 30, new Vector2(60, 0), new Vector2(220, 44));
        lobby.m_pLadderScoreText = UiBuild.Text(plate.transform, "LadderScore", "", 24, new Vector2(60, -38), new Vector2(220, 36));
        var bar = UiBuild.Slider(plate.transform, "LadderBar", new Vector2(60, -76), new Vector2(220, 18));
        bar.interactable = false;
        // A gauge, not a control: no handle to grab.
        if (bar.handleRect != null) bar.handleRect.gameObject.SetActive(false);
        lobby.m_pLadderScoreBarSlider = bar;
    }

    /// <summary>One toggle per match kind, each named after its kind, in one group: one kind at a time.</summary>
    static void MatchKindToggles(Transform root, Lobby lobby)
    {
        var holder = UiBuild.Image(root, "MatchKinds", new Vector2(190, -40), new Vector2(340, 600), new Color(0f, 0f, 0f, 0.35f), Sprites.Builtin("UI/Rounded16"), Left);
        var group = holder.gameObject.AddComponent<ToggleGroup>();
        // The field takes the object and not the ToggleGroup component, so code that reads it must
        // fetch the group or the toggles from there.
        lobby.m_pMatchConditionFinishToggleGroup = holder.gameObject;
        for (int i = 0; i < MatchKinds.Length; i++)
        {
            var kind = MatchKinds[i];
            // Rows step down by 64 from 255, so the ninth sits at 255 - 8 * 64 = -257. With 48
            // high toggles they reach from 279 to -281, inside the 600 high holder; a tenth, at
            // -321, would stick out.
            var toggle = UiBuild.Toggle(holder.transform, EnumInfo<EMatchType>.NameOf(kind), "", new Vector2(0, 255 - i * 64), new Vector2(300, 48), false, 24);
            toggle.group = group;
            // All toggles share one handler, so each passes its own object, whose name is the
            // kind's name and tells them apart.
            toggle.onValueChanged.AddBoundListener(lobby.OnMatchConditionFinishChange, toggle.gameObject);
            var label = toggle.GetComponentInChildren<Text>();
            // There is no default case: a kind added to MatchKinds without a case here still gets
            // a working toggle, but its caption reaches no field and stays empty.
            switch (kind)
            {
                case EMatchType.None: lobby.m_pEscapeText = label; break;
                case EMatchType.Quest: lobby.m_pQuestText = label; break;
                case EMatchType.Chicken: lobby.m_pChickenText = label; break;
                case EMatchType.TeamFight: lobby.m_pTeamFightText = label; break;
                case EMatchType.CarryingGolem: lobby.m_pCarryingGolemText = label; break;
                case EMatchType.Flag: lobby.m_pFlagText = label; break;
                case EMatchType.Endless: lobby.m_pEndlessText = label; break;
                case EMatchType.EndlessParkour: lobby.m_pEndlessParkourText = label; break;
                case EMatchType.MOBA: lobby.m_pMOBAText = label; break;
            }
        }
    }

    /// <summary>A button whose caption the lobby writes; gives the caption.</summary>
    static Text Button(Transform root, string name, Vector2 anchor, Vector2 at, Action click, Vector2? size = null, int fontSize = 28)
    {
        var button = UiBuild.Button(root, name, "", at, size ?? new Vector2(260, 80), fontSize, anchor);
        button.onClick.AddBoundListener(click);
        // Gives the caption and not the button, so a caller that needs the button itself, as for
        // an icon, goes to UiBuild.Button directly.
        return button.GetComponentInChildren<Text>()!;
    }

    static void Icon(Transform parent, Sprite sprite, Vector2 size)
    {
        var image = UiBuild.Image(parent, "Icon", Vector2.Zero, size, Color.white, sprite);
        // The icon lies over its button, and with raycasts off it leaves the pointer to the
        // button's own image.
        image.raycastTarget = false;
    }
}
