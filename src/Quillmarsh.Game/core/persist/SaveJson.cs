using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillmarsh.Game;

/// <summary>
/// The save's JSON form: a record's fields by name, in the order its declaration gives them; enumerations
/// as integers; every dictionary as parallel "m_Keys"/"m_Values" arrays. Numbers go through
/// System.Text.Json, which always writes and reads the invariant form whatever the player's culture.
/// </summary>
public static class SaveJson
{
    /// <summary>
    /// The written fields of each record, in key order. Kept here rather than trusted to reflection,
    /// whose field order is not promised; everything else on these types (the live item, the slot
    /// position, caches) is left out.
    /// </summary>
    static readonly Dictionary<Type, string[]> s_layout = new()
    {
        [typeof(PersistDataList)] = new[]
        {
            "m_pCharacterPersistList", "m_pDepositoryPersistList", "m_pBlackSmithPersistDict", "m_pHeroPersistList",
            "m_pFormulaPersistList", "m_sSceneName", "m_eTown", "m_pCompleteQuestPersistList",
            "m_pRunningQuestPersistList", "m_pTransmitScenePersistList", "m_pTownPersistDict",
            "m_pCountryPersistDict", "m_pBuildPersistDict", "m_iConsoleLevel", "m_pQuestPersistDict",
        },
        [typeof(CharacterPersist)] = new[]
        {
            "m_iId", "Hl", "Sm", "Ma", "Pos", "Lv", "Ex", "HlSP", "SmSP", "MaSP", "SgSP", "AgSP", "ItSP", "GgSP",
            "FtSP", "TaSP", "Rot", "m_pBackPackDataList", "m_eCharacterType", "Tm", "FlLi", "HlRa", "Ci", "CL", "Hidden",
        },
        [typeof(StackItem)] = new[] { "m_eItemType", "m_iCount", "m_iEndure", "m_bEquip" },
        [typeof(TownPersist)] = new[] { "Tm", "FlLi", "Pop", "HlRa", "CharacterPersistList" },
        [typeof(QuestPersist)] = new[] { "m_iCount", "m_fCount" },
        [typeof(CountryPersist)] = new[] { "m_iAtWarTeam" },
        [typeof(BuildPersist)] = new[] { "m_pDeployPersistList" },
        [typeof(DeployPersist)] = new[] { "Id", "ItemType", "ProductType", "Pos", "Rot", "MakeTime", "QueueItemList", "StackItemList" },
        [typeof(Vector3Int)] = new[] { "x", "y", "z" },
    };

    /// <summary>Records that the reader makes before it fills them (types without a parameterless constructor).</summary>
    static readonly Dictionary<Type, Func<object>> s_factories = new()
    {
        [typeof(StackItem)] = static () => new StackItem(0),
    };

    public static readonly JsonSerializerOptions Options = CreateOptions();

    static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            // A NaN health must not make the whole save fail; it is written as "NaN" and read back.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ApplyLayout } },
            MaxDepth = 32,
        };
        options.Converters.Add(new KeysValuesDictionaryConverterFactory());
        options.Converters.Add(new NeverNullListConverterFactory());
        options.Converters.Add(new Vector3JsonConverter());
        options.MakeReadOnly(populateMissingResolver: false);
        return options;
    }

    static void ApplyLayout(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !s_layout.TryGetValue(info.Type, out var names)) return;
        var byName = new Dictionary<string, JsonPropertyInfo>(StringComparer.Ordinal);
        foreach (var p in info.Properties)
            if (p.AttributeProvider is FieldInfo) byName[p.Name] = p;
        info.Properties.Clear();
        for (int i = 0; i < names.Length; i++)
        {
            if (!byName.TryGetValue(names[i], out var p))
                throw new InvalidOperationException($"{info.Type.Name} has no field {names[i]} for its save layout");
            p.Order = i;
            info.Properties.Add(p);
        }
        if (s_factories.TryGetValue(info.Type, out var make)) info.CreateObject = make;
    }

    /// <summary>The names written for a record type, in order (empty for a type outside the layout).</summary>
    public static IReadOnlyList<string> FieldsOf(Type type) => s_layout.TryGetValue(type, out var names) ? names : Array.Empty<string>();

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses a text written by <see cref="Write{T}"/>; a damaged text throws <see cref="JsonException"/>.</summary>
    public static T Read<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException($"The text holds no {typeof(T).Name}");
}

/// <summary>A float vector as an object with keys "x", "y", "z"; a missing key reads as 0.</summary>
sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A vector must be an object");
        var v = Vector3.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("Bad vector");
            bool isX = reader.ValueTextEquals("x"u8), isY = reader.ValueTextEquals("y"u8), isZ = reader.ValueTextEquals("z"u8);
            reader.Read();
            if (isX || isY || isZ)
            {
                float f = JsonSerializer.Deserialize<float>(ref reader, options);
                if (isX) v.X = f; else if (isY) v.Y = f; else v.Z = f;
            }
            else reader.Skip();
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("x"u8); JsonSerializer.Serialize(writer, value.X, options);
        writer.WritePropertyName("y"u8); JsonSerializer.Serialize(writer, value.Y, options);
        writer.WritePropertyName("z"u8); JsonSerializer.Serialize(writer, value.Z, options);
        writer.WriteEndObject();
    }
}

/// <summary>
/// Every dictionary of the save as {"m_Keys":[...],"m_Values":[...]}, the n-th key owning the n-th value.
/// Reading pairs them up to the shorter array; a repeated key keeps its last value; null reads as empty.
/// </summary>
sealed class KeysValuesDictionaryConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        var args = typeToConvert.GetGenericArguments();
        return (JsonConverter)Activator.CreateInstance(typeof(KeysValuesDictionaryConverter<,>).MakeGenericType(args))!;
    }
}

sealed class KeysValuesDictionaryConverter<TKey, TValue> : JsonConverter<Dictionary<TKey, TValue>> where TKey : notnull
{
    public override bool HandleNull => true;

    public override Dictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var result = new Dictionary<TKey, TValue>();
        if (reader.TokenType == JsonTokenType.Null) return result;
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A dictionary must be an object");
        List<TKey?>? keys = null;
        List<TValue?>? values = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("Bad dictionary");
            bool isKeys = reader.ValueTextEquals("m_Keys"u8), isValues = reader.ValueTextEquals("m_Values"u8);
            reader.Read();
            if (isKeys) keys = JsonSerializer.Deserialize<List<TKey?>>(ref reader, options);
            else if (isValues) values = JsonSerializer.Deserialize<List<TValue?>>(ref reader, options);
            else reader.Skip();
        }
        if (keys == null || values == null) return result;
        int n = Math.Min(keys.Count, values.Count);
        for (int i = 0; i < n; i++)
        {
            // A pair with a null key or a null record is dropped rather than kept as a hole.
            if (keys[i] is not { } key || values[i] is not { } value) continue;
            result[key] = value;
        }
        return result;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<TKey, TValue> value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("m_Keys"u8);
        if (value != null) foreach (var key in value.Keys) JsonSerializer.Serialize(writer, key, options);
        writer.WriteEndArray();
        writer.WriteStartArray("m_Values"u8);
        if (value != null) foreach (var v in value.Values) JsonSerializer.Serialize(writer, v, options);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}

/// <summary>A list that is missing is written as an empty array, and a null in the text reads as an empty list.</summary>
sealed class NeverNullListConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(List<>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(NeverNullListConverter<>).MakeGenericType(typeToConvert.GetGenericArguments()))!;
}

sealed class NeverNullListConverter<T> : JsonConverter<List<T>>
{
    public override bool HandleNull => true;

    public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var list = new List<T>();
        if (reader.TokenType == JsonTokenType.Null) return list;
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("A list must be an array");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(JsonSerializer.Deserialize<T>(ref reader, options)!);
        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        if (value != null)
            for (int i = 0; i < value.Count; i++) JsonSerializer.Serialize(writer, value[i], options);
        writer.WriteEndArray();
    }
}
