using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quorvel.Game;

/// <summary>
/// Turns a saved record into JSON and back. Every instance field is saved under its own name, private ones too, unless it
/// is marked <see cref="NonSerializedAttribute"/>; so renaming a field drops it from players' existing files.
/// </summary>
public static class RECORD_SERIALISER
{
    private const BindingFlags INSTANCE_MEMBERS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly JsonSerializerOptions OPTIONS = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { describe_fields } },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// Works out, on any thread, how the saved records are written and read, and writes an empty one of each, which the
    /// first save of a launch would otherwise do on the main thread before the first screen shows: compiling the writer's
    /// code for the records' fields cost that save some 60 to 100 ms. The empty records are made without their
    /// constructors, which need the running game, and are thrown away.
    /// </summary>
    public static void prepare()
    {
        OPTIONS.GetTypeInfo(typeof(Dictionary<string, object>));
        foreach (Type record in new[] { typeof(APP_DATA), typeof(QUORVEL_STATS_DATA_MANAGER), typeof(USER_DATA) })
        {
            OPTIONS.GetTypeInfo(record);
            OPTIONS.GetTypeInfo(typeof(Dictionary<,>).MakeGenericType(typeof(string), record));
            write(RuntimeHelpers.GetUninitializedObject(record));
        }
    }

    /// <summary>The record, wrapped in an object whose one member is named after its type.</summary>
    public static byte[] write(object record) =>
        JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, object> { [record.GetType().Name] = record }, OPTIONS);

    /// <exception cref="JsonException">The bytes are damaged, or hold another type of record.</exception>
    public static T read<T>(byte[] bytes) where T : class =>
        JsonSerializer.Deserialize<Dictionary<string, T>>(bytes, OPTIONS)?.GetValueOrDefault(typeof(T).Name)
        ?? throw new JsonException($"The file holds no {typeof(T).Name}.");

    private static void describe_fields(JsonTypeInfo contract)
    {
        if (contract.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        // Where there is a plain constructor, a field that an older file lacks keeps the value that it gives.
        var type = contract.Type;
        var constructor = type.GetConstructor(INSTANCE_MEMBERS, Type.EmptyTypes);
        contract.CreateObject = () => constructor?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
        contract.Properties.Clear();
        foreach (var field in get_fields(type).Where(field => !field.IsDefined(typeof(NonSerializedAttribute))))
        {
            var property = contract.CreateJsonPropertyInfo(field.FieldType, get_saved_name(field));
            property.Get = field.GetValue;
            property.Set = field.SetValue;
            contract.Properties.Add(property);
        }
    }

    private static IEnumerable<FieldInfo> get_fields(Type? type) => type == null
        ? []
        : get_fields(type.BaseType)
            .Concat(type.GetFields(INSTANCE_MEMBERS | BindingFlags.DeclaredOnly).OrderBy(declared_place));

    /// <summary>
    /// Where a field is declared, by its metadata token. A natively compiled game has no tokens, and lists a type's fields
    /// in the order they are declared already, which the stable sort then keeps.
    /// </summary>
    public static int declared_place(FieldInfo field) => field.HasMetadataToken() ? field.MetadataToken : 0;

    /// <summary>The field behind an automatic property is called "&lt;name&gt;k__BackingField".</summary>
    private static string get_saved_name(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
