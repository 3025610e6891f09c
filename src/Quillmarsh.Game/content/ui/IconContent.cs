/*
 * Draws icons from simple shapes in a unit square and offers them through Resources under a folder
 * plus the kind's name. Register hands over one factory per kind; when a factory runs, ItemIcon
 * takes colour, shape and frame from the item's row, while CharacterIcon picks a colour by hashing
 * the name. Both let AddInitials put letters on top. Shapes are collected in a list whose order
 * matters, since later ones cover earlier ones. Placeholder stands apart and registers nothing
 * itself.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The icons of item and character asset kinds, generated and registered by path so that a list cell reads
/// a kind's icon without building its model: a shape by the item's family (a figure for characters) and the
/// kind's initials in a small block font.
/// </summary>
public static class IconContent
{
    public const string ItemIconFolder = "Icon/Item/";
    public const string CharacterIconFolder = "Icon/Character/";

    static readonly Color[] FamilyColors =
    {
        new(0.75f, 0.75f, 0.75f), new(0.95f, 0.45f, 0.35f), new(0.95f, 0.65f, 0.3f), new(0.85f, 0.3f, 0.3f),
        new(0.95f, 0.85f, 0.3f), new(0.45f, 0.6f, 0.95f), new(0.4f, 0.85f, 0.5f), new(0.6f, 0.5f, 0.35f),
        new(0.8f, 0.75f, 0.45f), new(0.55f, 0.75f, 0.9f), new(0.7f, 0.55f, 0.4f), new(0.5f, 0.6f, 1f),
    };

    public static string ItemIconPath(EItemType kind) => ItemIconFolder + EnumInfo<EItemType>.NameOf(kind);
    public static string CharacterIconPath(ECharacterType kind) => CharacterIconFolder + EnumInfo<ECharacterType>.NameOf(kind);

    public static void Register()
    {
        foreach (var kind in EnumInfo<EItemType>.Values)
        {
            if (kind == EItemType.None) continue;
            var k = kind;
            // Only a lambda is registered, and ItemIcon reads the item table when that lambda
            // runs. The table must be filled by then, or the icon gets family 0 and no grade
            // frame.
            Resources.Register(ItemIconPath(k), () => ItemIcon(k));
        }
        foreach (var kind in EnumInfo<ECharacterType>.Values)
        {
            if (kind == ECharacterType.None) continue;
            var k = kind;
            Resources.Register(CharacterIconPath(k), () => CharacterIcon(k));
        }
    }

    /// <summary>The family is the item's first root kind when its row is known.</summary>
    public static Sprite ItemIcon(EItemType kind)
    {
        int family = 0;
        // The index of the lowest set bit is the family: 12 is binary 1100, so it gives 2, and 8
        // gives 3. Zero is kept out because its trailing zero count is the full bit width; it
        // stays in family 0, as does a kind without a row.
        if (StaticInfo.Instance.m_pItemInitialData.TryGetValue(kind, out var row) && row.m_iRootItemType != 0)
            family = System.Numerics.BitOperations.TrailingZeroCount(row.m_iRootItemType);
        // Colours repeat after 12 families and shapes after 5, so 0 and 12 share a colour but
        // differ in shape, and a pair first recurs after 60.
        var c = FamilyColors[family % FamilyColors.Length];
        var shapes = new List<IconShape> { FamilyShape(family, c) };
        AddInitials(shapes, EnumInfo<EItemType>.NameOf(kind));
        // Added last, so the frame covers the edge of the letter plate, which starts at 0.005; the
        // letters start at 0.06 and clear the 0.05 wide frame.
        if (row != null) AddGradeFrame(shapes, row.m_eGrade);
        return Sprite.Icon(EnumInfo<EItemType>.NameOf(kind), shapes.ToArray());
    }

    public static Sprite CharacterIcon(ECharacterType kind)
    {
        string name = EnumInfo<ECharacterType>.NameOf(kind);
        // The cast to uint keeps a negative hash from giving a negative index. For the name A the
        // hash is 17 * 31 + 65 = 592, and 592 % 12 picks entry 4.
        var c = FamilyColors[(int)((uint)StableHash(name) % FamilyColors.Length)];
        var shapes = new List<IconShape>
        {
            IconShape.Circle(new Vector2(0.5f, 0.72f), 0.17f, c),
            IconShape.Box(new Vector2(0.24f, 0.08f), new Vector2(0.76f, 0.5f), c),
        };
        AddInitials(shapes, name);
        return Sprite.Icon(name, shapes.ToArray());
    }

    /// <summary>What a cell shows for a kind that has no icon.</summary>
    public static Sprite Placeholder(string name) =>
        Sprite.Icon(name, IconShape.Ring(new Vector2(0.5f), 0.4f, 0.08f, new Color(1f, 1f, 1f, 0.5f)), IconShape.Line(new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.75f), 0.08f, new Color(1f, 1f, 1f, 0.5f)));

    static IconShape FamilyShape(int family, Color c) => (family % 5) switch
    {
        0 => IconShape.Box(new Vector2(0.12f, 0.3f), new Vector2(0.88f, 0.9f), c),
        1 => IconShape.Circle(new Vector2(0.5f, 0.6f), 0.36f, c),
        2 => IconShape.Triangle(new Vector2(0.5f, 0.96f), new Vector2(0.08f, 0.26f), new Vector2(0.92f, 0.26f), c),
        3 => IconShape.Line(new Vector2(0.18f, 0.3f), new Vector2(0.82f, 0.9f), 0.22f, c),
        _ => IconShape.Ring(new Vector2(0.5f, 0.6f), 0.36f, 0.12f, c),
    };

    static readonly Color[] GradeColors =
    {
        new(0.5f, 0.5f, 0.5f), new(0.55f, 0.55f, 0.55f), new(0.92f, 0.92f, 0.92f), new(0.3f, 0.85f, 0.35f),
        new(0.3f, 0.55f, 1f), new(0.7f, 0.35f, 0.95f), new(0.95f, 0.3f, 0.3f), new(1f, 0.85f, 0.2f),
    };

    /// <summary>A frame in the grade's colour round the icon.</summary>
    static void AddGradeFrame(List<IconShape> shapes, EGradeColor grade)
    {
        var c = GradeColors[(int)grade % GradeColors.Length];
        const float w = 0.05f;
        shapes.Add(IconShape.Box(new Vector2(0f, 0f), new Vector2(1f, w), c));
        shapes.Add(IconShape.Box(new Vector2(0f, 1f - w), new Vector2(1f, 1f), c));
        shapes.Add(IconShape.Box(new Vector2(0f, 0f), new Vector2(w, 1f), c));
        shapes.Add(IconShape.Box(new Vector2(1f - w, 0f), new Vector2(1f, 1f), c));
    }

    // Rows top to bottom, three bits each (left bit first).
    static readonly Dictionary<char, int[]> Glyphs = new()
    {
        ['A'] = new[] { 2, 5, 7, 5, 5 }, ['B'] = new[] { 6, 5, 6, 5, 6 }, ['C'] = new[] { 3, 4, 4, 4, 3 }, ['D'] = new[] { 6, 5, 5, 5, 6 },
        ['E'] = new[] { 7, 4, 6, 4, 7 }, ['F'] = new[] { 7, 4, 6, 4, 4 }, ['G'] = new[] { 3, 4, 5, 5, 3 }, ['H'] = new[] { 5, 5, 7, 5, 5 },
        ['I'] = new[] { 7, 2, 2, 2, 7 }, ['J'] = new[] { 1, 1, 1, 5, 2 }, ['K'] = new[] { 5, 5, 6, 5, 5 }, ['L'] = new[] { 4, 4, 4, 4, 7 },
        ['M'] = new[] { 5, 7, 7, 5, 5 }, ['N'] = new[] { 6, 5, 5, 5, 5 }, ['O'] = new[] { 2, 5, 5, 5, 2 }, ['P'] = new[] { 6, 5, 6, 4, 4 },
        ['Q'] = new[] { 2, 5, 5, 6, 3 }, ['R'] = new[] { 6, 5, 6, 5, 5 }, ['S'] = new[] { 3, 4, 2, 1, 6 }, ['T'] = new[] { 7, 2, 2, 2, 2 },
        ['U'] = new[] { 5, 5, 5, 5, 7 }, ['V'] = new[] { 5, 5, 5, 5, 2 }, ['W'] = new[] { 5, 5, 7, 7, 5 }, ['X'] = new[] { 5, 5, 2, 5, 5 },
        ['Y'] = new[] { 5, 5, 2, 2, 2 }, ['Z'] = new[] { 7, 1, 2, 4, 7 },
        ['0'] = new[] { 7, 5, 5, 5, 7 }, ['1'] = new[] { 2, 6, 2, 2, 7 }, ['2'] = new[] { 6, 1, 2, 4, 7 }, ['3'] = new[] { 6, 1, 2, 1, 6 },
        ['4'] = new[] { 5, 5, 7, 1, 1 }, ['5'] = new[] { 7, 4, 6, 1, 6 }, ['6'] = new[] { 3, 4, 7, 5, 7 }, ['7'] = new[] { 7, 1, 2, 2, 2 },
        ['8'] = new[] { 7, 5, 7, 5, 7 }, ['9'] = new[] { 7, 5, 7, 1, 6 },
    };

    /// <summary>The capitals of the name (its first letter at least, at most two), dark, along the bottom.</summary>
    static void AddInitials(List<IconShape> shapes, string name)
    {
        Span<char> initials = stackalloc char[2];
        int n = 0;
        for (int i = 0; i < name.Length && n < 2; i++)
        {
            char ch = name[i];
            if (ch == '_') break;
            // i == 0 is tested first, so name[i - 1] is never read before the start. Only the
            // first digit of a run counts: Ab12Cd gives A and 1, while Ab_Cd stops at the
            // underscore with A alone.
            if (i == 0 || char.IsAsciiLetterUpper(ch) || (char.IsAsciiDigit(ch) && !char.IsAsciiDigit(name[i - 1])))
                initials[n++] = char.ToUpperInvariant(ch);
        }
        const float cell = 0.055f;
        var ink = new Color(0.08f, 0.08f, 0.1f, 1f);
        // Letters are three cells wide with one cell between: two take 7 * 0.055 = 0.385 and start
        // at 0.3075, one takes 0.165 and starts at 0.4175.
        float width = n * 3 * cell + (n - 1) * cell;
        float x0 = 0.5f - width * 0.5f, y0 = 0.06f;
        // A light plate under the letters keeps them readable on any shape.
        shapes.Add(IconShape.Box(new Vector2(x0 - cell, y0 - cell), new Vector2(x0 + width + cell, y0 + 6 * cell), new Color(1f, 1f, 1f, 0.9f)));
        for (int k = 0; k < n; k++)
        {
            // A character without a glyph is left blank but keeps its place, because the width was
            // counted from n.
            if (!Glyphs.TryGetValue(initials[k], out var rows)) continue;
            float gx = x0 + k * 4 * cell;
            for (int r = 0; r < 5; r++)
                for (int b = 0; b < 3; b++)
                    if ((rows[r] & (4 >> b)) != 0)
                    {
                        // 4 >> b tests the left bit first, and row 0 gets the largest y, 0.06 + 4
                        // * 0.055 = 0.28. The first row of A is 2, binary 010, so only its middle
                        // cell is drawn.
                        float x = gx + b * cell, y = y0 + (4 - r) * cell;
                        shapes.Add(IconShape.Box(new Vector2(x, y), new Vector2(x + cell, y + cell), ink));
                    }
        }
    }

    /// <summary>
    /// string.GetHashCode can differ from run to run in .NET, which would change the characters'
    /// colours; this sum depends on the characters alone. Overflow wraps, as unchecked allows.
    /// </summary>
    static int StableHash(string s)
    {
        unchecked
        {
            int h = 17;
            foreach (char ch in s) h = h * 31 + ch;
            return h;
        }
    }
}
