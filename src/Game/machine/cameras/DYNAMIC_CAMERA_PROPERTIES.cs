/*
 * Turns the camera's aspect ratio into one number and writes it to the field of view, to chosen
 * axes of the position, or to both. update_body finds the two table keys around the aspect,
 * get_value_at works out the value at each with its blend and offsets, and apply_new_values adds a
 * last offset and stores the result. While forceUpdate is set this runs on every frame.
 */
namespace Quorvel.Game;

/// <summary>Sets a camera's field of view or position from a table of screen shapes.</summary>
public class DYNAMIC_CAMERA_PROPERTIES : BASE_EDITOR_SCRIPT
{
    private const int MIN_KEYS = 3;

    public bool FOV, positionX, positionY, positionZ;

    /// <summary>Aspect ratios, rising.</summary>
    public float[] baseValues = [];

    /// <summary>The value at each of them.</summary>
    public float[] newReferenceValues = [];

    /// <summary>Other values, which <see cref="animatedBias"/> blends towards.</summary>
    public float[] animatedValues = [];
    public float animatedBias;

    /// <summary>The number of these that are active picks the offsets.</summary>
    public Node[] childGroup = [];
    public float[] offsetValues1 = [], offsetValues2 = [], offsetValues3 = [], offsetValues4 = [];
    public float[] portraitActiveChildOffsets = [], landscapeActiveChildOffsets = [];
    public bool invertForLandscape;
    public bool forceUpdate;

    private Camera? mainCamera;
    private int activeCount;

    protected override void OnCreate()
    {
        base.OnCreate();
        mainCamera = Get<Camera>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (forceUpdate)
        {
            update_body();
        }
    }

    protected override void update_body()
    {
        if (mainCamera == null || baseValues.Length < MIN_KEYS || baseValues.Length != newReferenceValues.Length)
        {
            return;
        }

        // Folds a wide screen onto its upright counterpart, so one table serves both: an aspect of
        // 2 is looked up as 0.5.
        float rootAspect = invertForLandscape && mainCamera.Aspect > 1 ? 1 / mainCamera.Aspect : mainCamera.Aspect;
        activeCount = 0;
        foreach (Node child in childGroup)
        {
            activeCount += child.Active ? 1 : 0;
        }

        int key = 0;
        // Stops at the last but one key, so key + 1 stays in range. With keys 0.5, 0.75 and 1.5,
        // an aspect of 1 gives key 1 and lies a third of the way to 1.5.
        while (key < baseValues.Length - 2 && rootAspect > baseValues[key + 1])
        {
            key++;
        }

        // The clamp holds the end values for aspects outside the table. Neighbouring keys must
        // differ, since their difference is the divisor.
        float between = Math.Clamp((rootAspect - baseValues[key]) / (baseValues[key + 1] - baseValues[key]), 0, 1);
        apply_new_values(mainCamera, float.Lerp(get_value_at(key), get_value_at(key + 1), between));
    }

    private float get_value_at(int key)
    {
        float[] offsets = activeCount switch
        {
            1 => offsetValues1,
            2 => offsetValues2,
            3 => offsetValues3,
            4 => offsetValues4,
            _ => [],
        };
        // The blend and the offsets are each optional: an array whose length differs from the
        // table's is ignored.
        float value = animatedValues.Length == baseValues.Length
            ? float.Lerp(newReferenceValues[key], animatedValues[key], animatedBias)
            : newReferenceValues[key];
        return offsets.Length == baseValues.Length ? value + offsets[key] : value;
    }

    private void apply_new_values(Camera camera, float newValue)
    {
        float[] offsets = UTILITIES.get().is_in_portrait_mode() ? portraitActiveChildOffsets : landscapeActiveChildOffsets;
        // This offset goes by the count alone, whatever the aspect: two active children take the
        // entry at index 1.
        if (activeCount > 0 && offsets.Length >= activeCount)
        {
            newValue += offsets[activeCount - 1];
        }

        if (FOV)
        {
            camera.FieldOfView = newValue;
        }

        // The position is local to the parent, and axes that are not chosen keep their present
        // value.
        Vector3 position = Node.Position;
        Node.Position =
            new(positionX ? newValue : position.X, positionY ? newValue : position.Y, positionZ ? newValue : position.Z);
    }
}
