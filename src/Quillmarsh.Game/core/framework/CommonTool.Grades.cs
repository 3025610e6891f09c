namespace Quillmarsh.Game;

public static partial class CommonTool
{
    static readonly List<EItemType>[] s_gradeBuckets = MakeBuckets();

    static List<EItemType>[] MakeBuckets()
    {
        var buckets = new List<EItemType>[8];
        for (int i = 0; i < buckets.Length; i++) buckets[i] = new List<EItemType>();
        return buckets;
    }

    /// <summary>True and the two parts when the name is exactly "base_suffix".</summary>
    static bool SplitGradeName(string name, out string baseName, out string suffix)
    {
        int first = name.IndexOf('_');
        if (first < 0 || name.IndexOf('_', first + 1) >= 0)
        {
            baseName = name;
            suffix = "";
            return false;
        }
        baseName = name[..first];
        suffix = name[(first + 1)..];
        return true;
    }

    /// <summary>The colour named by the suffix of a two-part name; White without a suffix. A suffix that names no colour fails.</summary>
    public static EGradeColor GetGradeColorOfName(string name)
    {
        if (!SplitGradeName(name, out _, out var suffix)) return EGradeColor.White;
        if (EnumInfo<EGradeColor>.TryParse(suffix, out var color)) return color;
        throw new ArgumentException($"'{suffix}' in '{name}' names no grade colour");
    }

    /// <summary>The first part of a two-part name, else the name itself.</summary>
    public static string GetBaseName(string name) => SplitGradeName(name, out var baseName, out _) ? baseName : name;

    /// <summary>The value named by the base name; the value 0 when the base names nothing.</summary>
    public static T GetBaseType<T>(T value) where T : struct, Enum
    {
        var name = EnumInfo<T>.NameOf(value);
        if (!SplitGradeName(name, out var baseName, out _)) return value;
        return EnumInfo<T>.TryParse(baseName, out var result) ? result : default;
    }

    /// <summary>The value of exactly this name; a name that names no value fails.</summary>
    public static T ParseEnum<T>(string name) where T : struct, Enum
    {
        if (EnumInfo<T>.TryParse(name, out var value)) return value;
        throw new ArgumentException($"'{name}' names no {typeof(T).Name} value");
    }

    static string GradedName(string baseName, EGradeColor color) => string.Concat(baseName, "_", EnumInfo<EGradeColor>.NameOf(color));

    /// <summary>Grade index 1 gives the value itself; any other index the value named "name_Colour" (colour = index + 1).</summary>
    public static EItemType GetGradeItemType(EItemType type, int gradeIndex) =>
        gradeIndex == 1 ? type : ParseEnum<EItemType>(GradedName(EnumInfo<EItemType>.NameOf(type), (EGradeColor)(gradeIndex + 1)));

    public static EMagicType GetGradeMagicType(EMagicType type, int gradeIndex) =>
        gradeIndex == 1 ? type : ParseEnum<EMagicType>(GradedName(EnumInfo<EMagicType>.NameOf(type), (EGradeColor)(gradeIndex + 1)));

    /// <summary>Appends the grades from index <paramref name="first"/> up to the count (at most 7); every grade below the count must exist.</summary>
    public static void AddGradeVariants(List<EItemType> list, EItemType type, int first, int count)
    {
        if (count <= 0) return;
        int n = Math.Min(count, 7);
        for (int i = 0; i < n; i++)
        {
            var graded = GetGradeItemType(type, i);
            if (i >= first) list.Add(graded);
        }
    }

    /// <summary>The name one grade down; false when the name is already the lowest grade.</summary>
    static bool LowerGradeName(string name, out string result, out bool isBase)
    {
        isBase = false;
        EGradeColor color;
        if (!SplitGradeName(name, out var baseName, out _))
        {
            color = EGradeColor.Gray;
        }
        else
        {
            color = GetGradeColorOfName(name);
            if (color == EGradeColor.Gray) { result = name; return false; }
            if (color == EGradeColor.Green) { result = baseName; isBase = true; return true; }
            color--;
        }
        result = GradedName(baseName, color);
        return true;
    }

    static bool HigherGradeName(string name, out string result)
    {
        EGradeColor color;
        if (!SplitGradeName(name, out var baseName, out _))
        {
            color = EGradeColor.Green;
        }
        else
        {
            color = GetGradeColorOfName(name);
            if (color == EGradeColor.Gray) { result = baseName; return true; }
            if (color == EGradeColor.Yellow) { result = name; return false; }
            color++;
        }
        result = GradedName(baseName, color);
        return true;
    }

    /// <summary>Grades run Gray, base (White), Green, Blue, Purple, Red, Yellow; Gray stays Gray. A missing name fails.</summary>
    public static EItemType GetLowerGradeItemType(EItemType type) =>
        LowerGradeName(EnumInfo<EItemType>.NameOf(type), out var name, out _) ? ParseEnum<EItemType>(name) : type;

    /// <summary>Yellow stays Yellow. A missing name fails.</summary>
    public static EItemType GetHigherGradeItemType(EItemType type) =>
        HigherGradeName(EnumInfo<EItemType>.NameOf(type), out var name) ? ParseEnum<EItemType>(name) : type;

    /// <summary>As the item form, but a grade the character lacks gives the argument.</summary>
    public static ECharacterType GetLowerGradeCharacterType(ECharacterType type)
    {
        var current = EnumInfo<ECharacterType>.NameOf(type);
        if (!IsGradeNameOrPlain(current)) return type;
        return LowerGradeName(current, out var name, out _) && EnumInfo<ECharacterType>.TryParse(name, out var result) ? result : type;
    }

    public static ECharacterType GetHigherGradeCharacterType(ECharacterType type)
    {
        var current = EnumInfo<ECharacterType>.NameOf(type);
        if (!IsGradeNameOrPlain(current)) return type;
        return HigherGradeName(current, out var name) && EnumInfo<ECharacterType>.TryParse(name, out var result) ? result : type;
    }

    static bool IsGradeNameOrPlain(string name) =>
        !SplitGradeName(name, out _, out var suffix) || EnumInfo<EGradeColor>.TryParse(suffix, out _);

    /// <summary>The bullion of the item's grade colour: Bronze for Gray up to Thorium for Red, Krypton otherwise.</summary>
    public static EItemType GetGradeBullion(EItemType type) => GetGradeColorOfName(EnumInfo<EItemType>.NameOf(type)) switch
    {
        EGradeColor.Gray => EItemType.BronzeBullion,
        EGradeColor.White => EItemType.IronBullion,
        EGradeColor.Green => EItemType.TitaniumBullion,
        EGradeColor.Blue => EItemType.SilverBullion,
        EGradeColor.Purple => EItemType.GoldBullion,
        EGradeColor.Red => EItemType.ThoriumBullion,
        _ => EItemType.KryptonBullion,
    };

    /// <summary>Reorders by grade colour (None first, Yellow last), keeping the order within a grade.</summary>
    public static void SortByGrade(List<EItemType> list)
    {
        var buckets = s_gradeBuckets;
        for (int i = 0; i < list.Count; i++) buckets[(int)GetGradeColorOfName(EnumInfo<EItemType>.NameOf(list[i]))].Add(list[i]);
        list.Clear();
        for (int b = 0; b < buckets.Length; b++)
        {
            list.AddRange(buckets[b]);
            buckets[b].Clear();
        }
    }

    /// <summary>The value after it in declaration order; the last gives itself. Aliases count once, at their first name.</summary>
    public static T NextEnumValue<T>(T value) where T : struct, Enum
    {
        var values = EnumInfo<T>.Values;
        int i = EnumInfo<T>.IndexOf(value);
        if (i < 0) return value;
        return i + 1 < values.Length ? values[i + 1] : value;
    }

    /// <summary>Position in declaration order (aliases count once), or -1 for an undeclared value.</summary>
    public static int EnumIndexOf<T>(T value) where T : struct, Enum => EnumInfo<T>.IndexOf(value);
}
