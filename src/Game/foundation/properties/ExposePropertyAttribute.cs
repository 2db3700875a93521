namespace Quorvel.Game;

/// <summary>Marks a component's property for a property panel, and says how to show it.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ExposePropertyAttribute : Attribute
{
    /// <summary>Values that a number is offered by name: one of <see cref="floatNames"/> for each.</summary>
    public float[] floatValues = [];
    public string[] floatNames = [];
    public float minValue = float.MinValue;
    public bool editAsInt;
    public bool enumAsMask;
    public bool readOnly;
    public string? serializedPropertyName;
    public Type? interfaceType;
    public string? customEditor;

    private string[] labels = [];

    public string[] Labels { get => labels; set => labels = value; }
}
