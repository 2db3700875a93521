/*
 * Wraps one reflected property so that a panel can show and edit it, also across several objects
 * at once. GetPropertyType sorts a property's type into a kind, and the constructor takes a kind
 * along with the property and copies the options of its ExposePropertyAttribute. The object is
 * passed to each read and write, so one field can serve several objects. To compare them, call
 * CheckIsDifferent for the first with isFirstObject true, then for the others; the result gathers
 * in currentValue and hasMultipleValues.
 */
using System.Reflection;

namespace Quorvel.Game;

/// <summary>Reads, writes and classifies one exposed property for a property panel.</summary>
public class PropertyField
{
    /// <summary>The value of the first of several objects that are edited together.</summary>
    public object? currentValue;
    public bool hasMultipleValues;
    public bool foldedOut;

    public readonly string[] labels;
    public readonly bool readOnly;
    public readonly bool enumAsMask;
    public readonly bool editAsInt;
    public readonly float minValue;
    public readonly Dictionary<float, string> namedFloats;
    public readonly string? serializedPropertyName;
    public readonly Type? interfaceType;
    public readonly string? customEditor;
    public readonly object? customEditorinstance;

    private readonly PropertyInfo m_Info;
    private readonly MethodInfo? m_Getter;
    private readonly MethodInfo? m_Setter;
    private readonly PropertyTypes m_Type;

    public PropertyField(object instance, PropertyInfo info, PropertyTypes type)
    {
        m_Info = info;
        m_Type = type;
        // Non-public accessors count too, so a private setter still makes the property writable. A
        // missing accessor is null, and then GetValue gives null and SetValue does nothing.
        m_Getter = info.GetGetMethod(nonPublic: true);
        m_Setter = info.GetSetMethod(nonPublic: true);

        ExposePropertyAttribute options = info.GetCustomAttribute<ExposePropertyAttribute>() ?? new();
        labels = options.Labels;
        readOnly = options.readOnly || m_Setter == null;
        enumAsMask = options.enumAsMask;
        editAsInt = options.editAsInt;
        minValue = options.minValue;
        // Pairs by position and stops at the shorter array: values 0 and 1 with the single name
        // "Off" give only 0. A repeated value throws here, since it is the key.
        namedFloats = options.floatValues.Zip(options.floatNames).ToDictionary();
        serializedPropertyName = options.serializedPropertyName;
        interfaceType = options.interfaceType;
        customEditor = options.customEditor;
        customEditorinstance = customEditor == null ? null : instance;
    }

    public enum PropertyTypes
    {
        Generic = -1,
        Integer,
        Boolean,
        Float,
        String,
        Color,
        ObjectReference,
        LayerMask,
        Enum,
        Vector2,
        Vector3,
        Vector4,
        Rect,
        Array,
        AnimationCurve,
        Bounds,
        Interface,
        List,
        Dictionary,
    }

    public string Name => m_Info.Name;

    public PropertyTypes Type => m_Type;

    public object? GetValue(object o) => m_Getter?.Invoke(o, null);

    public void SetValue(object o, object? value) => m_Setter?.Invoke(o, [value]);

    public void CheckIsDifferent(object o, bool isFirstObject)
    {
        if (isFirstObject)
        {
            currentValue = GetValue(o);
        }

        // The first object resets the flag, and a difference once found stays: values 3, 5, 3 give
        // false, true, true. Equals accepts nulls but compares arrays by reference, so two arrays
        // with the same contents count as different.
        hasMultipleValues = !isFirstObject && (hasMultipleValues || !Equals(currentValue, GetValue(o)));
    }

    /// <summary>False for a type that no panel can show. The engine has no types for layer masks and bounds.</summary>
    public static bool GetPropertyType(Type type, out PropertyTypes propertyType)
    {
        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        // A nullable such as int? matches no arm and ends as Generic, which makes the method
        // return false. List<int> is a List, while IList<int> falls through to Interface.
        propertyType = type switch
        {
            _ when type == typeof(int) => PropertyTypes.Integer,
            _ when type == typeof(bool) => PropertyTypes.Boolean,
            _ when type == typeof(float) => PropertyTypes.Float,
            _ when type == typeof(string) => PropertyTypes.String,
            _ when type == typeof(Color) => PropertyTypes.Color,
            _ when type.IsAssignableTo(typeof(Element)) => PropertyTypes.ObjectReference,
            { IsEnum: true } => PropertyTypes.Enum,
            _ when type == typeof(Vector2) => PropertyTypes.Vector2,
            _ when type == typeof(Vector3) => PropertyTypes.Vector3,
            _ when type == typeof(Vector4) => PropertyTypes.Vector4,
            _ when type == typeof(Rect) => PropertyTypes.Rect,
            { IsArray: true } => PropertyTypes.Array,
            _ when type == typeof(Curve) => PropertyTypes.AnimationCurve,
            _ when generic == typeof(List<>) => PropertyTypes.List,
            _ when generic == typeof(Dictionary<,>) => PropertyTypes.Dictionary,
            { IsInterface: true } => PropertyTypes.Interface,
            _ => PropertyTypes.Generic,
        };
        return propertyType != PropertyTypes.Generic;
    }
}
