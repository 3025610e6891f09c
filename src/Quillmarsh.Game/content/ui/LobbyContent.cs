using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The lobby's generated pictures: the seven division badges, the advert, settings and payment marks.</summary>
public static class LobbyContent
{
    /// <summary>Badge colours from Bronze to Challenger.</summary>
    static readonly Color[] DivisionColors =
    {
        new(0.72f, 0.45f, 0.2f), new(0.75f, 0.78f, 0.82f), new(1f, 0.8f, 0.2f), new(0.45f, 0.85f, 0.8f),
        new(0.45f, 0.7f, 1f), new(0.75f, 0.4f, 0.95f), new(1f, 0.35f, 0.3f),
    };

    static Sprite[]? s_badges;
    static Sprite? s_advert, s_settings, s_coinOrAdvert;

    static LobbyContent() => EngineReset.Register(static () => { s_badges = null; s_advert = s_settings = s_coinOrAdvert = null; });

    /// <summary>
    /// A shield per division, named after it; each division up adds a point to its crown, so the badges differ
    /// in shape as well as colour.
    /// </summary>
    public static Sprite[] DivisionBadges()
    {
        if (s_badges != null) return s_badges;
        var stages = EnumInfo<ELadderStage>.Values;
        var badges = new Sprite[stages.Length];
        for (int i = 0; i < stages.Length; i++)
        {
            var c = DivisionColors[i % DivisionColors.Length];
            var dark = new Color(c.r * 0.55f, c.g * 0.55f, c.b * 0.55f);
            var shapes = new List<IconShape>
            {
                IconShape.Box(new Vector2(0.22f, 0.38f), new Vector2(0.78f, 0.78f), c),
                IconShape.Triangle(new Vector2(0.22f, 0.38f), new Vector2(0.78f, 0.38f), new Vector2(0.5f, 0.08f), c),
                IconShape.Circle(new Vector2(0.5f, 0.5f), 0.13f, dark),
            };
            for (int p = 0; p <= i; p++)
            {
                float x = 0.5f + (p - i * 0.5f) * 0.1f;
                shapes.Add(IconShape.Triangle(new Vector2(x - 0.05f, 0.8f), new Vector2(x + 0.05f, 0.8f), new Vector2(x, 0.94f), c));
            }
            badges[i] = Sprite.Icon(EnumInfo<ELadderStage>.NameOf(stages[i]), shapes.ToArray());
        }
        return s_badges = badges;
    }

    /// <summary>A play mark in a screen: the rewarded video.</summary>
    public static Sprite AdvertSprite()
    {
        if (s_advert != null) return s_advert;
        var frame = new Color(0.95f, 0.95f, 0.95f);
        return s_advert = Sprite.Icon("Advert",
            IconShape.Box(new Vector2(0.1f, 0.22f), new Vector2(0.9f, 0.78f), frame),
            IconShape.Box(new Vector2(0.15f, 0.27f), new Vector2(0.85f, 0.73f), new Color(0.2f, 0.5f, 0.85f)),
            IconShape.Triangle(new Vector2(0.42f, 0.36f), new Vector2(0.42f, 0.64f), new Vector2(0.64f, 0.5f), frame));
    }

    /// <summary>A cog: a ring with four teeth.</summary>
    public static Sprite SettingsSprite()
    {
        if (s_settings != null) return s_settings;
        var c = new Color(0.9f, 0.9f, 0.92f);
        var centre = new Vector2(0.5f);
        return s_settings = Sprite.Icon("Settings",
            IconShape.Ring(centre, 0.26f, 0.1f, c),
            IconShape.Line(new Vector2(0.5f, 0.1f), new Vector2(0.5f, 0.9f), 0.1f, c),
            IconShape.Line(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.5f), 0.1f, c),
            IconShape.Circle(centre, 0.16f, new Color(0.24f, 0.28f, 0.36f)));
    }

    /// <summary>A coin beside the play mark: paid by either.</summary>
    public static Sprite CoinOrAdvertSprite()
    {
        if (s_coinOrAdvert != null) return s_coinOrAdvert;
        var gold = new Color(1f, 0.8f, 0.2f);
        var white = new Color(0.95f, 0.95f, 0.95f);
        return s_coinOrAdvert = Sprite.Icon("CoinOrAdvert",
            IconShape.Circle(new Vector2(0.25f, 0.5f), 0.2f, gold),
            IconShape.Line(new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.7f), 0.04f, white),
            IconShape.Box(new Vector2(0.58f, 0.32f), new Vector2(0.96f, 0.68f), new Color(0.2f, 0.5f, 0.85f)),
            IconShape.Triangle(new Vector2(0.72f, 0.4f), new Vector2(0.72f, 0.6f), new Vector2(0.84f, 0.5f), white));
    }
}
